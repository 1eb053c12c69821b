namespace Vantor.Game;

/// <summary>Digs a furrow into deep snow wherever a runner goes, and leaves it there for the rest of the race.</summary>
public sealed class TerrainDeformation : Component
{
    /// <summary>The snow to dig into.</summary>
    public Terrain T = null!;

    Node[] players = [];

    protected override void OnCreate() => Run(FindRunners());

    /// <summary>Waits for the first runner, then takes those present; later ones dig nothing.</summary>
    Steps FindRunners()
    {
        while (RunnerController.All.Count == 0)
            yield return Wait.Frame;
        players = [.. RunnerController.All.Select(runner => runner.Node)];
    }

    protected override void OnUpdate()
    {
        foreach (Node player in players)
            if (!player.IsDestroyed)
                Dig(T.Node.ToLocal(player.Position));
    }

    void Dig(Vector3 place)
    {
        float row = place.Z * T.resolution / T.size.Z;
        float column = place.X * T.resolution / T.size.X;
        if (row < 0 || column < 0 || row > T.resolution - 1 || column > T.resolution - 1)
            return;
        T.SetHeight((int)row, (int)column, 0);
    }
}
