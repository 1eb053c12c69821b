/*
 * Builds four popups that share one AccountLink: the choice between a local and a remote agent,
 * and three password forms. Make stores each popup in a field of the link and attaches the link to
 * the layer around them, so the link can reach them while its own methods serve as the button
 * handlers. Over gives every popup a PopupOver that names the popup beneath.
 */
namespace Vantor.Content;

/// <summary>The popups that link an agent to a game-service account, or choose between two agents.</summary>
public static class LinkScreens
{
    /// <param name="over">The popup that the link is started from, put away while these show.</param>
    public static Node Make(AccountLink link, Node over) =>
        Layer(
                Over(
                    over,
                    Popup(
                            "link.collision.title",
                            Text("link.collision.text", 28),
                            Grid(
                                2,
                                new Vector2(290, 400),
                                16,
                                Agent("link.collision.local", Style.Blue, link.ChoseLocal).As(out link.localAgent),
                                Agent("link.collision.remote", Style.Pink, link.ChoseRemote).As(out link.remoteAgent)
                            )
                        )
                        .As(out link.SaveCollision_popup),
                    Password("set", "link.set.go", link.SetPasswordForSavedGame).As(out link.SaveGame_password_popup),
                    Password("keep", "link.set.go", link.DeleteRemoteLink)
                        .As(out link.SaveCollision_deleteRemote_popup),
                    Password("take", "link.take.go", link.DeleteLocalLink).As(out link.SaveCollision_deleteLocal_popup)
                )
            )
            .With(link);

    /// <summary>
    /// Each popup gets a PopupOver of its own, though all of them point to the same node beneath.
    /// </summary>
    static Node[] Over(Node beneath, params Node[] popups) =>
        [.. popups.Select(popup => popup.With(new PopupOver { beneath = beneath }))];

    /// <summary>
    /// The badge picture, the empty name and the two amounts are starting values; the AgentSummary
    /// attached to the tile holds the nodes through which they can be filled in. The caption is
    /// both the heading's text key and part of the button's node name.
    /// </summary>
    static Node Agent(string caption, Style style, Action choose)
    {
        var agent = new AgentSummary();
        return Tile(
                style,
                Heading(caption, 24).High(36),
                Row(0, Picture(Badges.All[0], 120, 120).As(out agent.badge)),
                Heading("", 28).High(44).As(out agent.agentName),
                Row(20, Amount("star").As(out agent.starLevel), Amount("trophy").As(out agent.trophies)).High(56),
                Button("link.collision.choose", icon: "check", height: 72).Named($"Choose {caption}").OnClick(choose)
            )
            .With(agent);
    }

    /// <summary>
    /// The name picks the title and text keys, so "keep" gives "link.keep.title" and
    /// "link.keep.text". The action is a whole key because the "set" and "keep" forms share
    /// "link.set.go". Submitting the field and clicking the button run the same handler.
    /// </summary>
    static Node Password(string name, string action, Action submit) =>
        Popup(
            $"link.{name}.title",
            Spotlight(Icon("key", 120), 130),
            Text($"link.{name}.text", 28),
            Field("link.password", maxLength: 64, secret: true).OnSubmit(submit),
            Button(action, Style.Confirm, "check").OnClick(submit)
        );
}
