using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vantor.Dev;

/// <param name="Places">
/// For each peer, the place of each seat as that peer saw it; 0 for a seat placed after a client had left.
/// </param>
/// <param name="RaceSeconds">Game time from menu to menu; <paramref name="WallSeconds"/> is what the same stretch took.</param>
/// <param name="Hash">Covers where every peer saw every runner all through the race.</param>
public sealed record RaceReport(
    bool Finished,
    int[][] Places,
    string[] Errors,
    double RaceSeconds,
    double WallSeconds,
    string Hash
);

/// <summary>Takes all the players of a world through one public race, from the menu back to the menu.</summary>
public sealed class WholeRace(World world, string scene)
{
    const int FramesPerLook = 15;
    const float SecondsBetweenPictures = 3;

    readonly int[][] places = [.. world.Peers.Select(_ => Array.Empty<int>())];
    readonly int[] ownSeats = [.. world.Peers.Select(_ => -1)];

    /// <summary>Is given a name for the moment every few seconds, to take a picture of it.</summary>
    public Action<string>? Photographer { get; init; }

    public RaceReport Run()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        (float start, var wallClock) = (world.Seconds, Stopwatch.StartNew());
        string[] failures = [];
        try
        {
            world.SearchTogether(scene);
            Follow(hash);
        }
        catch (ScriptFailure failure)
        {
            failures = [failure.Message];
        }

        return new RaceReport(
            Finished: failures.Length == 0 && PlacesAgree(),
            places,
            [.. world.Errors, .. failures],
            Math.Round(world.Seconds - start, 1),
            Math.Round(wallClock.Elapsed.TotalSeconds, 2),
            Convert.ToHexStringLower(hash.GetCurrentHash())[..16]
        );
    }

    /// <summary>
    /// Whether the host placed every seat, and every client saw its own place. A client leaves soon after that, so
    /// it may miss later places; those it saw must be the host's.
    /// </summary>
    bool PlacesAgree()
    {
        int[] host = places[0];
        return host.Length > 0
            && host.All(place => place > 0)
            && places.Index().All(peer => peer.Item.ElementAtOrDefault(ownSeats[peer.Index]) > 0)
            && places.All(seen => seen.Index().All(seat => seat.Item == 0 || seat.Item == host[seat.Index]));
    }

    void Follow(IncrementalHash hash)
    {
        (float start, float nextPicture) = (world.Seconds, world.Seconds);
        do
        {
            world.Step(FramesPerLook);
            foreach ((int index, Peer peer) in world.Peers.Index().Where(entry => entry.Item.IsInArena))
            {
                Vector3[] positions = peer.Get(() =>
                    RunnerController.All.Select(runner => runner.Node.Position).ToArray()
                );
                hash.AppendData(MemoryMarshal.AsBytes(positions.AsSpan()));
                places[index] =
                [
                    .. peer.Places.Select((place, seat) => Math.Max(place, places[index].ElementAtOrDefault(seat))),
                ];
                if (peer.Get(() => RunnerControllerPlayer.MainRunnerController?.lobbyId) is { } seat)
                    ownSeats[index] = seat;
            }

            if (world.Seconds >= nextPicture)
            {
                Photographer?.Invoke($"{world.Seconds - start:000}");
                nextPicture += SecondsBetweenPictures;
            }
            if (world.Seconds - start > Racing.LongestStart + Racing.LongestRace)
                throw new ScriptFailure(world, "The race never ended.");
        } while (!world.Peers.All(peer => peer.IsInMenu));
    }
}
