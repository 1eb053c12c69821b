namespace Vantor.Game;

/// <summary>Picks the branch at a fork from the lane that its node travels in.</summary>
public sealed class LaneSwap : Component
{
    public void OnFork(ForkEventArgs args) => args.SelectBranchIndex = BranchFor(args.Branches.Length, args.Lane);

    public static int BranchFor(int branches, int lane) =>
        (branches, lane) switch
        {
            (1, _) or (2, <= 1) or (3, <= 0) => 0,
            (2, _) or (3, <= 2) or (4, <= 0) => 1,
            (3, _) or (4, <= 2) => 2,
            (4, _) => 3,
            _ => -1,
        };
}
