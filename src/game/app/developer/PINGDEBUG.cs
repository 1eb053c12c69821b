namespace Vantor.Game;

/// <summary>Shows the round trip to the server in a corner of a debug build, in every scene.</summary>
public sealed class PINGDEBUG : Component
{
    public Label pingTxt = null!;

    Operation<int>? ping;

    public static PINGDEBUG? instance { get; private set; }

    protected override void OnFirstFrame()
    {
        if (instance.Exists())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (ping is { IsDone: false })
            return;

        if (ping is { Succeeded: true })
            pingTxt.Text = $"{ping.Result} ms";
        ping = Services.Network.Ping();
    }
}
