/*
 * Copies a prototype button once for each level that LevelNames allows in arenas 1 to 6, and a
 * copy starts an offline race on its own level when pressed.
 */
namespace Vantor.Game;

/// <summary>Fills itself with a button for every level.</summary>
public sealed class LevelTestDirectButton : Component
{
    const int Arenas = 6;

    public OrvaldsTestButton ProtoButton = null!;

    protected override void OnFirstFrame()
    {
        for (int arena = 1; arena <= Arenas; arena++)
        {
            foreach (int level in LevelNames.Allowed(arena))
            {
                OrvaldsTestButton button = ProtoButton.Copy(Node);
                button.arenalevel = new Vector2(arena, level);
                button.Node.GetInChildren<Label>()!.Text = $"{arena}-{level}";
            }
        }
        // The prototype has to outlast the loop, which copies from it, and then goes so that no
        // button without a level of its own remains.
        ProtoButton.Node.Destroy();
    }
}

/// <summary>Starts an offline race on one level.</summary>
public sealed class OrvaldsTestButton : Component
{
    public Vector2 arenalevel = new(4, 3);

    public void StartRace()
    {
        Connection.Conn_Singleton.PlayScene = LevelNames.Scene((int)arenalevel.X, (int)arenalevel.Y);
        Connection.Conn_Singleton.StartOfflineGame();
        Scenes.Find<Lobby>()?.FadeCanvasGroup(UIFade.In, immediate: true, disable: false);
    }
}
