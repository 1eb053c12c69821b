namespace Vantor.Game.Tests;

/// <summary>What the social tests do again and again, pressing only what shows.</summary>
static class Social
{
    extension(Peer player)
    {
        public string Name => player.Get(() => Backend.GetPlayerName());

        public int Copies(string card) =>
            player.Get(() => Backend.GetCharacterCardCount(card) + Backend.GetEquipmentCardCount(card));

        /// <summary>Asks the server afresh for the player's own record, as the game does at its next fetch.</summary>
        public void Fetch()
        {
            player.Run(() => Services.Backend.Fetch(Backend.LocalUser!));
            player.World.RunFor(0.5f);
        }

        /// <summary>The challenged player accepts, and the challenger starts the race once both are seated.</summary>
        public void StartChallengeWith(Peer guest)
        {
            player.ConfirmCards();
            guest.WaitToSee(player.Name, within: 20);
            guest.Click("challenge.accept");
            guest.ConfirmCards();
            player.World.RunUntil(() => player.SeatsTaken == 2, Racing.LongestStart);
            player.Click("text.lobby.start");
            player.World.RunUntil(() => player.IsRacing && guest.IsRacing, Racing.LongestStart);
        }

        public void OpenFriends()
        {
            player.Click("menu.friends");
            player.WaitUntil(() => !Friends.Instance!.loading.Active);
        }

        public void LeaveFriends() => player.Click("Leave friends");

        /// <summary>Finds another player on the friends screen by the start of its name, typed in lower case.</summary>
        public void Befriend(Peer other)
        {
            player.OpenFriends();
            player.Click("friends.search");
            player.Type(other.Name[..6].ToLowerInvariant());
            player.Click($"Befriend {other.Name}");
        }

        public void OpenAgencyTab()
        {
            player.Click("agency tab");
            player.WaitUntil(() => !Agency.instance!.agencyLoading.Active);
        }

        public void Found()
        {
            player.OpenAgencyTab();
            player.Click("agency.found");
            player.Click("agency.founding.go");
            player.WaitUntil(() => Backend.GetMyAgency() is not null);
        }

        public void Join(string agency)
        {
            player.OpenAgencyTab();
            player.Click("agency.find");
            player.WaitUntil(() => !Agency.instance!.agencyLoading.Active);
            player.Click(agency);
            player.Click("agency.join");
            player.WaitToSee("agency.chat");
        }

        public string AgencyName => player.Get(() => Backend.GetMyAgency()?.Text(AgencyFields.Name) ?? "");

        /// <summary>Writes a phrase in the agency's chat, word by word.</summary>
        public void Say(params string[] words)
        {
            const int MostPages = 30;
            player.Click("agency.chat");
            foreach (string word in words)
            {
                for (int page = 0; page < MostPages && !player.CanClick(word); page++)
                    player.Click("down");
                player.Click(word);
            }
            player.Click("agency.phrase.send");
        }

        /// <summary>Chooses the cards and goes to the lobby of a challenge that the menu has prepared.</summary>
        public void ConfirmCards()
        {
            player.Run(() => ScriptedRunner.Install());
            player.WaitUntil(() => CharacterSelection.IsArenaReady());
            player.Click("selection.search");
        }
    }
}
