/*
 * Each frame on the owner, OnUpdate compares the lane of the host's player with the last one sent.
 * Only a change of lane sends news, by way of CmdSendInfo, to the RunnerInputAI that CreateInput
 * made, so the progress it learns dates from that change.
 */
namespace Vantor.Game;

/// <summary>The runner of a seat that no human fills. The host owns it, and tells its driver where the host's player is.</summary>
public sealed class RunnerControllerAI : RunnerController
{
    static readonly Command<RunnerControllerAI, (AiNeedToKnows News, int Seat)> kCmdCmdSendInfo = new(
        nameof(CmdSendInfo),
        0x1414f9ea,
        (runner, info) => runner.CmdSendInfo(info.News, info.Seat)
    );

    public AiRaceState aiRaceState = new();

    /// <summary>
    /// The last news sent. It starts at lane 0, so nothing goes out until the player is seen in
    /// another lane.
    /// </summary>
    AiNeedToKnows needToknow;

    protected override RunnerInput CreateInput() => new RunnerInputAI();

    protected override void OnSeated()
    {
        Node.Name += lobbyId;
        Connected = true;
    }

    protected override Wait ModelDelay() => Wait.Seconds(1);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (
            !IsOwned
            || RunnerControllerPlayer.MainRunnerController is not { } watched
            || watched.strafe!.lane == needToknow.clientLane
        )
            return;

        needToknow = new AiNeedToKnows(watched.strafe.lane, watched.runProgress);
        kCmdCmdSendInfo.Send(this, (needToknow, watched.lobbyId));
    }

    void CmdSendInfo(AiNeedToKnows antk, int clientIndex) => (runnerInput as RunnerInputAI)?.Learn(antk, clientIndex);
}
