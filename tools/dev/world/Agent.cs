namespace Vantor.Dev;

/// <summary>A player who has been through the first run and both tutorials, for scripts that start from there.</summary>
public sealed partial record Agent
{
    /// <summary>
    /// Each holds a word that the server never puts in the names of its computer users, so none of them is ever taken
    /// before the script signs up.
    /// </summary>
    static readonly string[] UsualNames =
    [
        "Speedy Gherkin",
        "Captain Crumpet",
        "Rowdy Rhubarb",
        "Plummy Pudding",
        "Dizzy Dumpling",
        "Jolly Jalapeno",
    ];

    /// <summary>One of a few usual names unless it is given.</summary>
    public string? Name { get; init; }
    public int StarLevel { get; init; } = 1;
    public int Coins { get; init; } = 100;
    public int Pies { get; init; } = 50;
    public int Badge { get; init; }

    /// <summary>The character and the items that are chosen for the next race. They are owned too.</summary>
    public string Character { get; init; } = CardNames.Zibbo;
    public string[] Equipment { get; init; } = [.. CardNames.StarterEquipment];

    public string[] MoreCharacters { get; init; } = [CardNames.Pibbert, CardNames.Perrilyn];
    public string[] MoreEquipment { get; init; } = [];

    /// <summary>How many of each card are held, and at which level, counted from 1.</summary>
    public int Copies { get; init; } = 1;
    public int CardLevel { get; init; } = 1;

    internal static string UsualName(int index) => index < UsualNames.Length ? UsualNames[index] : $"Agent {index}";

    /// <summary>Inside a game that is about to start: makes the account, and leaves the device as its owner would have.</summary>
    /// <returns>The sign-up, which logs an error if the server refuses it.</returns>
    internal Operation Settle()
    {
        Credentials.Keep(Name!, Services.Secrets.NewId());
        Operation signUp = Services.Backend.SignUp(Name!, Credentials.Password);
        signUp.Then(_ =>
        {
            if (signUp.Failed)
                Log.Error(RefusalOf(signUp));
            else
                FillIn(Services.Backend.CurrentUser!);
        });

        UserSaveData save = UserSaveData.defaultData;
        save.SetString("DefaultCharacterCard", Character);
        foreach ((int slot, string card) in Equipment.Index())
            save.SetString($"DefaultEquipmentCard{slot}", card);
        save.SetInt("loginCount", 1, save: false);
        // It has answered the question about push messages too, which would otherwise open over its first screen.
        string[] flags =
        [
            "LevelTutorialCompleted",
            "CardTutorialCompleted",
            "TutoriaBeenReplayed",
            "PushPermissionGranted",
        ];
        foreach (string flag in flags)
            save.SetInt(flag, 1, save: true);
        return signUp;
    }

    string RefusalOf(Operation signUp) => $"The account {Name} was refused: {signUp.Error!.Message}";

    void FillIn(BackendRecord user)
    {
        user.Set(UserFields.StarLevel, StarLevel);
        user.Set(UserFields.Trophies, Trophies.Starting);
        user.Set(UserFields.Coins, Coins);
        user.Set(UserFields.PremiumCurrency, Pies);
        user.Set(UserFields.UserIcon, Badge);
        user.Set(UserFields.CharacterCards, Collection([Character, .. MoreCharacters]));
        user.Set(UserFields.EquipmentCards, Collection([.. Equipment, .. MoreEquipment]));
        user.Set(SeenSurvey, true);
        Services.Backend.Save(user);
    }

    string Collection(string[] names)
    {
        var cards = new CardCollection();
        foreach (string name in names)
        {
            cards.Add(name, Copies);
            cards.SetLevel(name, CardLevel - 1, Copies);
        }
        return cards.ToString();
    }
}
