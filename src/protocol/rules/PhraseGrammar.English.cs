/*
 * Supplies the English word lists and sentence patterns that the constructor splits into lines,
 * slots and alternatives. Small lists are spliced into larger ones and then into Source and Seeds,
 * so a word changed in one list changes each pattern built from it. As it is all constant text,
 * creating the static English instance depends on no other static field being set first. The
 * patterns steer suggestions and name slots, while a word outside a last slot is on offer at any
 * time.
 */
namespace Vantor.Protocol;

public sealed partial class PhraseGrammar
{
    /// <summary>
    /// Compares whole alternatives, so a slot takes players' names only if "Everyone" stands in it
    /// as an entry of its own.
    /// </summary>
    static bool IsNameSlot(string[] slot) => slot.Contains(Anyone);

    /// <summary>
    /// Stands only in last slots, which the constructor leaves out of Words; a slot added after it
    /// would put the marks on offer everywhere. A comma or semicolon cannot be a mark, since both
    /// are separators.
    /// </summary>
    const string Marks = "?, ., !, #, %, &, @, *";
    const string Stars =
        $"Brevnor von Mossgrove, Perrilyn, Zibbo, Pibbert, Colonel Tibb, Professor Brannock, Quavlo, Corvel, {Anyone}";

    // Where the grammar takes everyone, it takes any one player by name.
    const string Anyone = "Everyone";
    const string Speakers = "I, You, We, They, Agents, Friends";
    const string Several = "You, We, They";
    /// <summary>
    /// Opens patterns, and holds "Everyone" through Stars, so a player's name may also begin a
    /// phrase.
    /// </summary>
    const string Others = $"He, She, {Stars}";
    const string Articles = "The, A, An, My";
    const string SevenOwners = $"{Articles}, Our, Your, Some";
    const string TenOwners = $"{SevenOwners}, That, This, Another";
    const string Feats =
        "Race, Run, Go, Have, Win, Jump, Blast, Crush, Drive, Fly, Shrinkatize, Lose, Play, Defeat, Finish, Freeze";
    const string Verbs = $"{Feats}, Fart, Explode, Blink, Burp, Whack, Crunch";
    const string Roles =
        "Champion, Winner, Friend, Enemy, Favourite, Agent, Chief, Villain, Best, First, Last, Hero, Legend, Star";
    const string Moods =
        "Happy, Sad, Great, Bad, Awesome, Good, Super, Evil, Smart, Fast, Slow, Ready, Hungry, Lucky, Back";
    /// <summary>
    /// Kept apart from Trophies because the "Likes" pattern takes only these nine.
    /// </summary>
    const string NineTreats = "Tea, Sleep, Fun, Jam, Sandwiches, Crumbs, Pies, Cards, Coins";
    const string Treats = $"{NineTreats}, Trophies";
    const string Gadgets =
        "Car, Battle, Vantor Car, Vantor Plane, Cricket Bat, Jet Boots, Secret, Disguise, Agency, Challenge, Mission";
    const string MostThings = $"{Roles}, {Treats}, {Gadgets}";
    const string Things =
        $"{Roles}, {Gadgets}, Pies, Cards, Coins, Trophies, Rematch, Prize, Pack, Arena, Shortcut, Snack, Plan";

    /// <summary>
    /// Empty slots are dropped and blanks trimmed, so trailing semicolons add nothing and "To "
    /// reads as "To". Line order sets the order of suggestions. "Hello Zibbo" spells the start of
    /// the first line and gets only marks, whereas "Zibbo" alone gets the marks and then "Will",
    /// "Can", "Won" and so on from the later lines.
    /// </summary>
    const string Source = $"""
        Hello;You, There, {Stars};{Marks};;;
        Congratulations;{Stars};{Marks};;;
        Yay!, No!, Good Grief!, Thanks, Hello There, Good Luck, Well Done;{Stars};{Marks};;;
        I;Am;Going;To ;{Verbs};{Marks}
        I;Am;{Articles};{Roles};{Marks};
        I;Am;{Moods};{Marks};;
        {Speakers};Gotta, Wanna, Must;{Feats};{Things};{Marks};
        {Speakers};Will, Can;{Verbs};{Things};{Marks};
        {Speakers};Won, Lost;{Marks};;;
        {Speakers};Want, Need;To;{Verbs};{Marks}, :, /, -;
        {Speakers};Want, Need;{Treats};{Marks};;
        {Speakers};Like;{Treats};{Marks};;
        {Speakers};Don’t, Really, Do;Want, Need;To;{Verbs};{Marks}
        {Speakers};Don’t, Really, Do;Want, Need;{TenOwners};{Things};{Marks}
        {Speakers};Like;To;{Verbs};{Marks};
        {Speakers};Like;{MostThings};{Marks};;
        {Speakers};Can't, Won't;{Verbs};{Marks};;
        {Speakers};Have;{SevenOwners}, No;{Things};{Marks};
        {Several};Are;Going;To;{Verbs};{Marks}
        {Several};Are;{Articles};{Roles};{Marks};
        {Several};Are;{Moods};{Marks};;
        {Others};Will, Can;{Verbs};{Things};{Marks};
        {Others};Won, Lost;{Marks};;;
        {Others};Is;Going;To;{Verbs};{Marks}
        {Others};Is;{Articles};{Roles};{Marks};
        {Others};Is;{Moods};{Marks};;
        {Others};Wants, Needs;To;{Verbs};{Marks};
        {Others};Likes;{NineTreats};{Marks};;
        {Others};Really, Always;Wants;{TenOwners};{Things};{Marks}
        {Others};Likes;To;{Verbs};{Marks};
        {Others};Can’t, Won’t;{Verbs};{Marks};;
        Let's;Be;{Articles};{Roles};{Marks};
        Let's;Make;{SevenOwners};{Things};{Marks};
        Let's;Go;{Verbs};{Marks};;
        Let's;{Verbs};;;;
        """;

    /// <summary>Offered whether or not a pattern holds them: openers, verbs and other words.</summary>
    const string Seeds = $"""
        Hello, Congratulations, Yay!, No!, I, You, We, They, He, She, Let's, {Stars},
        Gotta, Will, Do, Can, Lost, Won, Am, Be, Is, Want, Like, Don’t, Make, Need, Can't, Won't, Go, Are, Has, Race, Run,
        Going, Having, Win, Jump, Blast, Crush, Drive, Fly, Shrinkatize, Lose, Play, Defeat, Finish, Freeze,
        The, A, An, With, To, My, Champion, Winner, Tea, Happy, Sad, Great, Bad, Car, Sleep, Friend, Enemy, Favourite,
        Awesome, Battle, Best, Vantor Car, Vantor Plane, Fun, Cricket Bat, Jet Boots, Jam, Sandwiches, Crumbs, Good, Grief,
        Secret, Agent, Chief, Super, Disguise, Evil, Villain, Really, Smart, First, Last, Fast, Slow
        """;
}
