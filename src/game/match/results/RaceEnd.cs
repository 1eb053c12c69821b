namespace Vantor.Game;

/// <summary>The results: a row for each finisher, and the player's prize, which it also credits.</summary>
public sealed class RaceEnd : UIItem
{
    const float CountsPerSecond = 10;
    const float FullCoinScale = 1.2f;
    const float CoinPulse = 0.03125f;

    /// <summary>By place, as are the pack pictures.</summary>
    public ResultRow[] rows = [];
    public Sprite[] packImages = [];
    public Label txt_Trophies = null!;
    public Label txt_Coins = null!;
    public Image img_Card = null!;
    public Image img_Coin = null!;
    public SoundClip? coinSound;
    public Animator animator = null!;

    readonly HashSet<int> filled = [];
    readonly List<(string Name, int Badge)> leavers = [];

    public static RaceEnd? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static string Signed(int number) => number.ToString("+0;-0", CultureInfo.InvariantCulture);

    public static void CalculatePrizeForAI(float time, int position, int lobbyID)
    {
        if (Connection.Conn_Singleton.AgentIn(lobbyID) is not { playerId: not SeatProfile.Trainer } seat)
            return;

        RacePrize prize = DrawPrize(position);
        Backend.SendGiftAI(seat.playerId, prize.characterPrizes, prize.equipmentPrizes);
    }

    /// <param name="isOwn">Whether the finisher is this device's player, whose row stands out.</param>
    public void AddPlayerFinished(int placement, string name, float time, int badgeId, int trophies, bool isOwn)
    {
        rows[placement - 1].Show(placement, name, time, badgeId, trophies, isOwn);
        animator.Fire($"Place{placement}");
        filled.Add(placement);
    }

    /// <summary>A player who left the race before being placed, to be shown once the race is over.</summary>
    public void NoteLeaver(string name, int badgeId) => leavers.Add((name, badgeId));

    /// <summary>
    /// The race is over on this device once every runner still in it has its place; the end countdown stops the last
    /// of them a moment before the host places them, so until then the free rows are not yet the leavers'.
    /// </summary>
    protected override void OnUpdate()
    {
        if (leavers.Count > 0 && RunnerController.All.TrueForAll(runner => runner.myFinalPosition > 0))
            ShowLeavers();
    }

    /// <summary>The places that nobody took show who left instead; the host's challenge post names them too.</summary>
    public void ShowLeavers()
    {
        foreach ((string name, int badge) in leavers)
            if (Enumerable.Range(1, rows.Length).FirstOrDefault(place => !filled.Contains(place)) is > 0 and int place)
            {
                rows[place - 1].ShowLeaver(name, badge);
                animator.Fire($"Place{place}");
                filled.Add(place);
            }
        leavers.Clear();
    }

    /// <summary>Draws, credits and shows what the player has won.</summary>
    public void CalculatePrize(float time, int position, int trophies)
    {
        RacePrize prize = DrawPrize(position);
        Backend.AddPrizesWon(prize.characterPrizes, prize.equipmentPrizes, saveCardsForLater: true);
        CardAwardsControl.currentCardPackIndex = position;
        Backend.RaceEXPToAward = prize.coins;
        Backend.AwardRaceCoins(prize.coins);
        DrawStats(position, prize.coins, trophies);

        AchievementController.Instance.AddEntry(AchievementEntry.obtainTrophy, trophies);
        AchievementController.Instance.AddEntry(AchievementEntry.winRace, 1);
        AchievementController.Instance.SaveCurrentAchievements();
        AnalyticWrapper.S_SendEvent("player_raceover");
    }

    public void DrawStats(int position, int coins, int trophies)
    {
        bool counts = Connection.Conn_Singleton is not ({ inTraining: true } or { inChallenge: true });
        txt_Trophies.Node.Parent!.Active = txt_Coins.Node.Parent!.Active = counts;
        img_Card.Sprite = packImages[position - 1];
        SetTrophies(trophies);
        animator.Fire("ShowMyPlace");
        if (counts)
            Run(CountCoins(coins, delay: Math.Abs(trophies) / CountsPerSecond));
    }

    public void SetTrophies(int trophyCount) => txt_Trophies.Text = Signed(trophyCount);

    /// <summary>The names in the order of their places, each followed by a comma, as the rows show them.</summary>
    public string GetRacePlacementsList() => string.Concat(rows.Select(row => $"{row.playerName.Text},"));

    protected override void OnCreate()
    {
        Instance = this;
        FadeCanvasGroup(UIFade.Out, immediate: true, disable: false);
    }

    static RacePrize DrawPrize(int position)
    {
        var prize = new RacePrize();
        prize.GeneratePrize(position);
        return prize;
    }

    Steps CountCoins(int coins, float delay)
    {
        txt_Coins.Text = Signed(0);
        yield return Wait.Seconds(delay);
        for (float counted = 0; counted < coins; )
        {
            int before = (int)counted;
            counted = MathF.Min(counted + Time.Delta * CountsPerSecond, coins);
            img_Coin.Node.LocalScale = new Vector3(counted * FullCoinScale / coins * (1 + counted % 2 * CoinPulse));
            if ((int)counted != before)
            {
                txt_Coins.Text = Signed((int)counted);
                AudioManager.Instance.GetAndPlaySFX(coinSound);
            }
            yield return Wait.Frame;
        }
    }
}
