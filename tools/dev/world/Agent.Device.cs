using System.Diagnostics;
using Vantor.Online;

namespace Vantor.Dev;

public sealed partial record Agent
{
    const string SeenSurvey = "haveISeenSurvey";
    static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Makes the account on a running server and leaves a device's folder as its owner would have, for a game that
    /// starts later in a process of its own. Returns the password.
    /// </summary>
    public string SettleDevice(Uri server, string deviceFolder)
    {
        Agent named = this with { Name = Name ?? UsualName(0) };
        (string address, string folder) = (server.ToString(), deviceFolder);
        var sandbox = new Sandbox(named.Name!);
        try
        {
            return (string)sandbox.Call(() => named.SettleInside(address, folder), typeof(string))!;
        }
        finally
        {
            sandbox.ReleaseStatics();
        }
    }

    string SettleInside(string server, string folder)
    {
        using var online = new OnlineServices(new OnlineOptions(new Uri(server), folder));
        Operation signUp = Settle();

        // The account's fields go out once the sign-up has answered.
        var waiting = Stopwatch.StartNew();
        while (!(Services.Backend.CurrentUser?.Flag(SeenSurvey) is true && online.IsIdle))
        {
            if (signUp.Failed)
                throw new InvalidOperationException(RefusalOf(signUp));
            if (waiting.Elapsed > LongestSettling)
                throw new TimeoutException($"The account {Name} was not made on {server}.");
            Thread.Sleep(TimeSpan.FromSeconds(1f / Engine.FramesPerSecond));
            Engine.Step(1f / Engine.FramesPerSecond);
        }
        online.Flush();
        UserSaveData.defaultData.FlushIfDirty();
        return Credentials.Password;
    }
}
