/*
 * Reports each loose end of the stored animators as a fault for the check command.
 */
namespace Vantor.Dev;

static class AnimationRules
{
    [ContentRule("animation")]
    static IEnumerable<string> ClipsFindWhatTheyDrive() =>
        from animator in BuiltContent.All<Animator>()
        from looseEnd in animator.LooseEnds()
        select $"{animator} has nothing for {looseEnd}.";
}
