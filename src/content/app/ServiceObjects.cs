/*
 * Builds two nodes for the main menu: one carries the card catalogue and the template registry
 * side by side, the other the backend data with its prize ladders. The values come from the other
 * content classes.
 */
namespace Vantor.Content;

/// <summary>The services that come with the main menu and stay for the races.</summary>
public static class ServiceObjects
{
    /// <summary>
    /// Each call makes new nodes and components. The nodes are named after their types, so renaming
    /// a type renames its node too.
    /// </summary>
    public static Node[] ForMenu() =>
        [
            new Node(nameof(GameCards)).With(Catalogue(), Registry()),
            new Node(nameof(BackendDataManager)).With(new BackendDataManager { prizeBrackets = PrizeLadders.All }),
        ];

    static GameCards Catalogue() =>
        new()
        {
            characterCards = CharacterCards.All,
            equipmentCards = EquipmentCards.All,
            userIcons = Badges.All,
            userRanks = LeagueCrests.All,
            userColors = LeagueCrests.Colors,
        };

    /// <summary>
    /// Item templates go into three separate lists, for those shown, those usable and those on the
    /// road.
    /// </summary>
    static ResourcesManager Registry() =>
        new()
        {
            character_templates = Cast.Templates,
            fauxObjects = ItemTemplates.Shown,
            realobjects = ItemTemplates.Usable,
            pickupEquipments = ItemTemplates.OnRoad,
            Emotes = EmoteFaces.Templates,
            footPrintObjects = Avatars.FootPrints,
        };
}
