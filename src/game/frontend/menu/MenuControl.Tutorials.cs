namespace Vantor.Game;

public sealed partial class MenuControl
{
    const float CardTutorialDelay = 1.5f;
    const float PageTurnSeconds = 0.7f;

    /// <summary>Puts the upgrade advice over the card's story, clear of the gains listed above the button.</summary>
    const float UpgradeAdviceDistance = 320;
    const float AgencyTutorialDelay = 1;

    public TutorialGuide guide = null!;
    public Node agencyInfoWindow = null!;

    Routine? cardTutorial;

    public void CheckCardTutorial()
    {
        if (Backend.GetCardTutorialCompleted() || cardTutorial is not null)
            return;
        cardTutorial = Run(CardTutorial());
        AnalyticWrapper.S_SendEvent("TQ_CardTut_Start");
    }

    public void StartDreamTeamTutorial()
    {
        AnalyticWrapper.S_SendEvent("TQ_DreamTut_Start");
        RunAfter(
            AgencyTutorialDelay,
            () =>
                OpenInTurn(
                    menu =>
                    {
                        menu.OpenTab(MenuTab.Agency);
                        menu.agencyInfoWindow.Active = true;
                    },
                    mustBeSeen: true
                )
        );
    }

    Steps CardTutorial()
    {
        guide.Block();
        yield return Wait.Until(() => Backend.IsSignedIn);
        if (Backend.GetCharacterCardCount(CardNames.Zibbo) <= 1)
            Backend.UpdateCards(new() { [CardNames.Zibbo] = 2 }, []);
        yield return Wait.Seconds(CardTutorialDelay);
        yield return Wait.For(GiveWayToPopups());

        yield return Wait.For(TeachUpgrading());
        yield return Wait.For(TeachRacing());

        guide.Node.Active = false;
        AnalyticWrapper.S_SendEvent("TQ_CardTut_Completed");
        Backend.SetCardTutorialCompleted();
    }

    /// <summary>One step of the tutorial, which lets what came due during the last step have its turn first.</summary>
    Steps AskToPress(Button target, string adviceKey, float bubbleDistance = TutorialGuide.BubbleDistance)
    {
        yield return Wait.For(GiveWayToPopups());
        yield return Wait.For(guide.AskToPress(target, adviceKey, bubbleDistance));
    }

    /// <summary>
    /// Lets what came due, such as a new level, have its turn while the guide steps aside. A step under way holds the
    /// popups back, since they would cover the one button that the guide lights.
    /// </summary>
    Steps GiveWayToPopups()
    {
        while (PopupsPending || Backend.HasExperienceInFlight)
        {
            guide.Node.Active = false;
            yield return Wait.Frame;
        }
        guide.Block();
    }

    Steps TeachUpgrading()
    {
        scroll.GoTo(MenuTab.Cards);
        yield return Wait.Seconds(PageTurnSeconds);

        UICard hero = cardsScreen.ViewOf(CardNames.Zibbo);
        yield return Wait.For(AskToPress(hero.button, "tutorial.opencard"));
        AnalyticWrapper.S_SendEvent("TQ_CardTut_Step1");

        // A player who left the tutorial half way has had this upgrade already.
        if (hero.card.CanUpgrade && Backend.GetCoins() >= hero.card.UpgradeCost)
            yield return Wait.For(AskToPress(cardsScreen.upgradeButton, "tutorial.upgrade", UpgradeAdviceDistance));
        AnalyticWrapper.S_SendEvent("TQ_CardTut_Step2");
        yield return Wait.Until(() => !cardsScreen.upgradeInprogress);
        cardsScreen.CloseDetailsView();
    }

    Steps TeachRacing()
    {
        scroll.GoTo(MenuTab.Home);
        Backend.SetDefaultCharacterCard(Backend.GetCharacterCard(CardNames.Zibbo));
        Backend.SetDefaultEquipmentCards(StarterEquipment());
        AnalyticWrapper.S_SendEvent("TQ_CardTut_Step3");
        yield return Wait.Seconds(PageTurnSeconds);

        yield return Wait.For(AskToPress(levelSelection.runButton, "tutorial.race"));
        AnalyticWrapper.S_SendEvent("TQ_CardTut_Step4");
        yield return Wait.For(AskToPress(charSel.matchmakerButton, "tutorial.search"));
    }
}
