/*
 * Keeps the level label and the experience bar in step with the backend while enabled. OnEnable
 * fills them and subscribes to three backend events, OnDisable removes the same three, and each
 * event leads to a full Refresh.
 */
namespace Vantor.Game;

/// <summary>The star level and its experience bar.</summary>
public sealed class StarLevelIndicator : Component
{
    public Label StarLevel = null!;
    public Label StarExperience = null!;
    public Slider StarExperienceSlider = null!;

    protected override void OnEnable()
    {
        Refresh();
        Backend.StarLevelUpdated += Refresh;
        Backend.StarLevelExperienceUpdated += Refresh;
        Backend.onLoginSucceed += Refresh;
    }

    protected override void OnDisable()
    {
        // The backend can be gone before this is disabled, and then there is nothing to
        // unsubscribe from.
        if (Backend.OrNull() is not { } backend)
            return;
        backend.StarLevelUpdated -= Refresh;
        backend.StarLevelExperienceUpdated -= Refresh;
        backend.onLoginSucceed -= Refresh;
    }

    /// <summary>
    /// Fits events that pass a number, which is dropped because Refresh reads the values itself.
    /// </summary>
    void Refresh(int _) => Refresh();

    void Refresh()
    {
        bool isTop = Backend.GetStarLevel() == Backend.GetMaxStarLevel();
        StarLevel.Show(Backend.GetStarLevel());
        StarExperience.Text = isTop ? "MAX" : Backend.GetStarExperienceText();
        StarExperienceSlider.Value = isTop ? 1 : Backend.GetStarExperiencePercentage();
    }
}
