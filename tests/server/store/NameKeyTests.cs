namespace Vantor.Server.Tests;

public sealed class NameKeyTests
{
    [Theory]
    [InlineData("Ann", "ann")]
    [InlineData("Ann", "ANN")]
    [InlineData("Ann", "\u0410nn")] // Cyrillic capital A
    [InlineData("Coco", "\u0421\u043e\u0441\u043e")] // all Cyrillic
    [InlineData("Ann", "\u0391nn")] // Greek capital alpha
    [InlineData("TOP", "\u03a4\u039f\u03a1")] // all Greek
    [InlineData("Bob", "B\u0585b")] // Armenian small oh
    [InlineData("Ann", "\u13aann")] // Cherokee A
    [InlineData("ANN", "\ua4ee\ua4e0\ua4e0")] // Lisu, which has no case
    [InlineData("Ann", "\ua4ee\ua4e0\ua4e0")]
    [InlineData("Ann", "\u0251nn")] // Latin alpha
    [InlineData("Suzy", "\ua731\u1d1c\u1d22\u028f")] // small capitals
    [InlineData("Ann", "\uff21\uff4e\uff4e")] // full width
    [InlineData("Sam", "Sarn")]
    [InlineData("Brown", "Brovvn")]
    [InlineData("BOB", "B0B")]
    [InlineData("Bob", "B0B")]
    [InlineData("Paul", "PauI")]
    [InlineData("Paul", "Pau1")]
    [InlineData("Ian", "lan")]
    [InlineData("Zoë Brown", "zoe brown")]
    [InlineData("Ann", "Ánn")]
    [InlineData("Ann", "Ann\u3164")] // a Hangul filler, which shows nothing
    public void Names_that_read_alike_share_a_key(string held, string alike) =>
        Assert.NotEmpty(NameKeys.Of(held).Intersect(NameKeys.Of(alike)));

    [Theory]
    [InlineData("Ann", "Anne")]
    [InlineData("Bob", "Rob")]
    [InlineData("Sam", "Sum")]
    [InlineData("Kim", "Tim")]
    [InlineData("Eve", "Ewe")]
    [InlineData("Ali", "All")]
    [InlineData("Ann 1", "Ann 2")]
    [InlineData("Zoë Brown", "Zoë Browne")]
    [InlineData("Fancy Falcon", "Fancy Finch")]
    [InlineData("\u0418\u0432\u0430\u043d", "\u0418\u0433\u043e\u0440\u044c")] // Cyrillic names
    [InlineData("\u039d\u03af\u03ba\u03bf\u03c2", "\u039d\u03af\u03ba\u03b7")] // Greek names
    [InlineData("\u0531\u0580\u0561\u0574", "\u0531\u0580\u0574\u0565\u0576")] // Armenian names
    [InlineData("\u3055\u304f\u3089", "\u3055\u304f\u3089\u3053")] // Hiragana
    [InlineData("\u0915\u093f\u0930\u0923", "\u0915\u0930\u0923")] // Devanagari, whose vowel signs count
    public void Names_that_read_apart_share_none(string one, string other) =>
        Assert.Empty(NameKeys.Of(one).Intersect(NameKeys.Of(other)));

    [Theory]
    [InlineData("\u0410nn")] // Cyrillic A with Latin letters
    [InlineData("P\u0430yPal")]
    [InlineData("B\u0585b")] // Armenian
    [InlineData("\u03a9mega")] // Greek
    [InlineData("Ann \u0418\u0432\u0430\u043d")]
    [InlineData("\u6771\u4eac \u0418\u0432\u0430\u043d")] // Han goes with Latin only
    [InlineData("\u0418\u0432\u0430\u043d\u30fc")] // the long sound mark of the kana, which Cyrillic has not
    [InlineData("\u13aann")] // Cherokee, which is of limited use
    [InlineData("\u13e3\u13b3\u13a9")]
    [InlineData("\ua4ee\ua4e0\ua4e0")] // Lisu, likewise
    [InlineData("\u1d00\u0274\u0274")] // small capitals
    [InlineData("\u0251nn")] // Latin alpha
    [InlineData("Ann\u3164")] // a Hangul filler
    public void A_new_name_mixing_scripts_or_of_letters_not_for_names_is_refused(string name) =>
        Assert.False(NameKeys.IsFit(name));

    [Theory]
    [InlineData("Zoë the 2nd!")]
    [InlineData("Speedy \u26a1")]
    [InlineData("\uff21nn")] // full width, which is plain in its compatibility form
    [InlineData("\u0418\u0432\u0430\u043d 7")]
    [InlineData("\u039d\u03af\u03ba\u03bf\u03c2")]
    [InlineData("\u0531\u0580\u0561\u0574")]
    [InlineData("\u6771\u4eac Tokyo")] // Latin with Han
    [InlineData("\u3055\u304f\u3089 Sakura")] // Latin with kana
    [InlineData("\u6771\u4eac\u3055\u304f\u3089")] // Han with kana
    [InlineData("\ud55c\uad6d Seoul")] // Latin with Hangul
    [InlineData("\u3059\u30fc\u3071\u30fc")] // Hiragana with the long sound mark that Katakana shares
    [InlineData("\u0915\u093f\u0930\u0923")] // Devanagari
    public void A_new_name_of_one_script_or_of_scripts_that_go_together_is_fit(string name) =>
        Assert.True(NameKeys.IsFit(name));
}
