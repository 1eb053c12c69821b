/*
 * Builds the row of emote buttons at the bottom, one for each of EmoteFaces.Pictures; a button
 * sends its index, so that array's order decides which emote goes out.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

public static class EmoteScreen
{
    const int SortOrder = 16;

    public static Node Build()
    {
        var emotes = new Emotes { fadeSpeed = 4 };
        Node[] buttons = Many(
            EmoteFaces.Pictures.Length,
            id => Picture(EmoteFaces.Pictures[id], 78, 78).Named($"Emote {id}").OnClick(emotes.SendEmote, id)
        );
        return Screen("Emotes", SortOrder, Row(8, buttons).On("panel").Padded(22, 16, 22, 12).At(Anchor.Bottom, 0, 12))
            .Fading()
            .With(emotes);
    }
}
