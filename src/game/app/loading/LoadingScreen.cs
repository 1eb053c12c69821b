namespace Vantor.Game;

// TODO(account): the screen itself follows with the interface toolkit
public sealed class LoadingScreen : Component
{
    public void ShowCaption(bool isDownloading) { }

    public void ShowProgress(float progress) { }
}
