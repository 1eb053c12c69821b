namespace Vantor.Dev;

/// <summary>The camera of one stop of the tour.</summary>
sealed class Tour(string folder, string stop, string filter)
{
    public static readonly (int Width, int Height) Portrait = ((int)Stage.Width, (int)Stage.Height);
    public static readonly (int Width, int Height) Wide = (1280, 720);

    public string Stop => stop;

    /// <summary>Whether the filter lets through any picture whose name starts so; lets a stop skip slow set-ups.</summary>
    public bool Wants(string picture)
    {
        string name = $"{stop}-{picture}";
        return name.StartsWith(filter, StringComparison.OrdinalIgnoreCase)
            || filter.StartsWith(name, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Opens a scene made for a picture in this process's own engine, and lets it run for a while.</summary>
    public static void Show(Node scene, float seconds = 0)
    {
        Scenes.Open(scene);
        Advance(seconds);
    }

    public static void Advance(float seconds)
    {
        for (int frame = 0; frame <= seconds * Engine.FramesPerSecond; frame++)
            Engine.Step(1f / Engine.FramesPerSecond);
    }

    /// <summary>Photographs the scene that <see cref="Show"/> opened.</summary>
    public void Shot(string picture, (int Width, int Height)? size = null) => Take(picture, size, Screenshots.Save);

    /// <summary>Lets the player's <see cref="World"/> run on for a while, then photographs what the player sees.</summary>
    public void Shot(Peer peer, string picture, float after)
    {
        peer.World.RunFor(after);
        Shot(peer, picture);
    }

    /// <summary>Photographs what a player of a <see cref="World"/> sees.</summary>
    public void Shot(Peer peer, string picture, (int Width, int Height)? size = null)
    {
        Take(picture, size, peer.Screenshot);
        foreach (string fault in peer.Get(() => Sight.Overflowing().Select(TextFitRule.Describe).ToArray()))
            Log.Error($"{stop}-{picture}: {fault}");
    }

    void Take(string picture, (int Width, int Height)? size, Action<string, int, int> save)
    {
        if (!Wants(picture))
            return;

        string path = Path.Combine(folder, $"{stop}-{picture}.png");
        (int width, int height) = size ?? Portrait;
        save(path, width, height);
        Console.WriteLine(path);
    }
}
