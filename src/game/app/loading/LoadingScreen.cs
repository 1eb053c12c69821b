namespace Vantor.Game;

/// <summary>What the player sees during the start-up: a burning fuse, a percentage and a hint.</summary>
public sealed class LoadingScreen : Component
{
    public const float FuseLength = 750;
    const float SparkTravel = 760;

    public Element LoadingWick = null!;
    public Element LoadingSpark = null!;
    public Label downloadPercentage = null!;
    public Label downloadingText = null!;
    public Label versionNumber = null!;
    public Label hintText = null!;

    public void NextHint() => hintText.Text = Hints.Draw(Hints.Count);

    public void ShowCaption(bool isDownloading) =>
        downloadingText.Text = Texts.Get(isDownloading ? "text.downloading" : "text.loading");

    public void ShowProgress(float progress)
    {
        // A size of 0 would leave the width to the content.
        LoadingWick.Size = LoadingWick.Size with
        {
            X = MathF.Max((1 - progress) * FuseLength, 1),
        };
        LoadingSpark.Position = LoadingSpark.Position with { X = progress * SparkTravel };
        downloadPercentage.Text = $"{(int)(progress * 100)}%";
    }

    protected override void OnCreate()
    {
        versionNumber.Text = $"Version : {Installation.Version}";
        ShowProgress(0);
        NextHint();
    }
}
