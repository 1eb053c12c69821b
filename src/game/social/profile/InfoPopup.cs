/*
 * Shows one player's profile and acts on that player through its buttons. OpenInfoPopup fills the
 * labels and chooses the buttons from the record it is given; the button methods take no argument
 * and read the record back from the player view, so they need a profile to have been opened first.
 * Closing brings back the popup that the profile replaced, except when the agency page takes over.
 */
namespace Vantor.Game;

/// <summary>A player's profile, and from there its cards and its agency.</summary>
public sealed class InfoPopup : Component
{
    const int LevelToRemoveFriends = 2;

    public Node infoPopup = null!;
    public PlayerView player = null!;
    public Label infoRankName = null!;
    public Label infoLastOnline = null!;
    public Label infoTrophiesWeek = null!;
    public Label infoGamesPlayed = null!;
    public Label infoGamesWon = null!;
    public Label infoFavArena = null!;
    public Node agencyButton = null!;
    public Node addFriendControls = null!;
    public Node removeFriendControls = null!;

    public Node cardPopup = null!;
    public Label cardPlayerName = null!;
    public Node cardGuiParent = null!;
    public UICard cardGuiItem = null!;

    /// <summary>
    /// Set in OnCreate, so it is null until the component has been created; an InfoPopup created
    /// later replaces it.
    /// </summary>
    public static InfoPopup Instance { get; private set; } = null!;

    /// <summary>The popup that the profile was opened from, put away until the profile closes.</summary>
    Node? putAway;

    BackendRecord User => player.User;

    /// <param name="from">A popup to put away meanwhile, so that only one shows at a time.</param>
    public void OpenInfoPopup(BackendRecord user, Node? from = null)
    {
        // Without a popup to put away, putAway keeps what it held.
        if (from is not null)
            (putAway, from.Active) = (from, false);
        infoPopup.Active = true;
        player.Show(user);
        infoRankName.Text = MenuControl.GetLeagueName(PlayerView.LeagueOf(user));
        infoLastOnline.Text = PlayerView.LastSeen(user);
        infoTrophiesWeek.Show(user.Number(UserFields.TrophiesLastWeek));
        infoGamesPlayed.Show(user.Number(UserFields.TotalGamesPlayed));
        infoGamesWon.Show(user.Number(UserFields.TotalGamesWon));
        // The stored favourite counts from 1: 1 picks the first code, while 0 looks up index -1
        // and gives null, as does a number past the end.
        string? arena = MenuControl.ArenaCodes.ElementAtOrDefault(user.Number(UserFields.FavoriteArena) - 1);
        infoFavArena.Text = arena is null ? "" : Texts.Get(arena);
        // A player who has not raced yet has no favourite, and an empty line would look broken.
        infoFavArena.Node.Parent!.Active = arena is not null;

        bool isOther = user.Id != Backend.GetPlayerId();
        // Friends are matched by username, the same key that AddFriend and RemoveFriend pass on.
        bool isFriend = Backend.GetFriends().Contains(user.Username);
        addFriendControls.Active = isOther && !isFriend;
        // A friend seen while the star level is 1 gets neither control, since the add control is
        // already off for friends.
        removeFriendControls.Active = isOther && isFriend && Backend.GetStarLevel() >= LevelToRemoveFriends;
        agencyButton.Active = user.Text(UserFields.Agency).Length > 0;
    }

    public void CloseInfoPopUp()
    {
        infoPopup.Active = false;
        putAway?.Active = true;
        // Forgotten once shown, so that a later close does not bring it up again.
        putAway = null;
    }

    public void AddFriend()
    {
        Friends.AddFriend(User.Username);
        CloseInfoPopUp();
    }

    public void RemoveFriend()
    {
        Backend.RemoveFriend(User.Username);
        CloseInfoPopUp();
    }

    public void OpenAgency()
    {
        // The agency's own page takes the place of whatever the profile was opened from.
        putAway = null;
        // Closing leaves the player view's record alone, so User can still be read for the request
        // below.
        CloseInfoPopUp();

        Backend
            .GetAgency(User.Text(UserFields.Agency))
            .Then(agency =>
            {
                if (agency.Succeeded)
                    Agency.instance?.OpenAgencyStatsPage(agency.Result);
                else
                    MessageBox.Say("agency.failed");
            });
        AnalyticWrapper.SendButtonPressed("agency_frienditem_friendsmenu");
    }

    public void OpenCardPopup()
    {
        (cardPlayerName.Text, cardPopup.Active) = (User.Username, true);
        Card[] cards =
        [
            .. Backend.GetCharacterCards(new CardCollection(User.Text(UserFields.CharacterCards))).Values,
            .. Backend.GetEquipmentCards(new CardCollection(User.Text(UserFields.EquipmentCards))).Values,
        ];
        // Tiles and cards pair up by position, so characters come first and equipment after them.
        foreach ((UICard tile, Card card) in cardGuiItem.Stock(cardGuiParent, cards.Length).Zip(cards))
            tile.Show(card);
        AnalyticWrapper.SendButtonPressed("cards_frienditem_friendsmenu");
    }

    protected override void OnCreate() => Instance = this;
}
