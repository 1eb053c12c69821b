/*
 * Defines the tutorial as a modified copy of a town level: the with expression swaps the paving
 * and adds extra layout characters, and then two roads lay out the lessons those characters stand
 * for.
 */
using static Vantor.Content.Leg;
using static Vantor.Content.MissionInedible;
using static Vantor.Content.TownLandmarks;

namespace Vantor.Content;

/// <summary>
/// Each lesson comes before the row that tests it: 4 before jjjj, 5 before ssss. Jump and Slide are
/// wrapped in lambdas because they need the row spacing, and '*' is tied to one card, so the later
/// item lesson can count on it.
/// </summary>
static class TutorialLevel
{
    /// <summary>Digits are the lessons, in order. The player starts in the leftmost lane.</summary>
    public static Level Audition => (
            Town.Level(LevelNames.TutorialLevel, Morning) with
            {
                Paving = RunningTrack,
                Extras = new()
                {
                    ['1'] = TutorialPads.Welcome,
                    ['2'] = TutorialPads.Right,
                    ['3'] = TutorialPads.Left,
                    ['4'] = () => TutorialPads.Jump(Town.RowSpacing),
                    ['5'] = () => TutorialPads.Slide(Town.RowSpacing),
                    ['6'] = TutorialPads.Boost,
                    ['7'] = TutorialPads.Pickup,
                    ['8'] = TutorialPads.Item,
                    ['*'] = () => Pickups.Create(CardNames.Shrinkatizer),
                },
            }
        ).Road(Park, "1... 2... #... 3... .#.. 4... jjjj 5... ssss", Straight, Straight, Right(12)).Past(DoughnutArch, BurgerTower).Road(HighStreet, "6... 7... **** 8... cc.. >>>> .... ....", Left(18), Hill(1.5f)).Past(EggTimerTower, SauceArch);
}
