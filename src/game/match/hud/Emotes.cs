namespace Vantor.Game;

/// <summary>The panel of faces to pull at the other players: one before the start, and one on the podium.</summary>
public sealed class Emotes : UIItem
{
    public void SendEmote(int id)
    {
        RunnerControllerPlayer.MainRunnerController?.CallCmdSendEmote(id);
        Fade();
    }

    public void Fade() => FadeCanvasGroup(UIFade.Out, immediate: false, disable: true);

    protected override void OnFirstFrame()
    {
        GameController.Instance?.onRace3SecondsLeft += Fade;
        if (Scenes.Active.Name == LevelNames.TutorialScene)
            Fade();
    }

    protected override void OnDestroy() => GameController.Instance?.onRace3SecondsLeft -= Fade;
}
