namespace Vantor.Content;

public static class AccountPopups
{
    /// <summary>The popups of the shop, the missions, the achievements and the options, from the back to the front.</summary>
    public static Node[] All(MenuControl menu) =>
        [
            .. ProgressScreens.Popups(menu),
            ShopScreen.Confirmation(menu.shop),
            OfferScreens.OutOfCoins(menu),
            OfferScreens.OutOfPies(menu),
            OfferScreens.Offer(),
            .. OptionsScreens.Popups(menu),
            ShopScreen.Blocker(menu.shop),
        ];
}
