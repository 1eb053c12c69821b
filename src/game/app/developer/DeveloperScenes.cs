namespace Vantor.Game;

/// <summary>The way into the developers' scenes from the debug panel, and the way back.</summary>
public sealed class DeveloperScenes : Component
{
    /// <summary>The template of the scene that <see cref="Open"/> shows.</summary>
    public Node? scene;

    /// <summary>Whether the menu stays loaded beneath it.</summary>
    public bool keepsMenu;

    public void Open() => Engine.Post(() => Scenes.Open(scene!, additive: keepsMenu));

    public void Close()
    {
        if (Scenes.IsLoaded(LevelNames.MenuScene))
            Scenes.Unload(Node.Scene!.Name);
        else
            LoadingController.instance?.LoadMainMenu();
    }
}
