/*
 * Keeps currency and trophy labels current without polling. The base class owns the order of work:
 * on enabling it writes the present count and then subscribes, and on disabling it unsubscribes.
 * Each subclass only names the count to read and the backend event that reports its changes.
 */
namespace Vantor.Game;

/// <summary>Keeps the label on its node showing one of the player's counts.</summary>
public abstract class CountLabel : Component
{
    protected abstract int Count { get; }

    protected abstract void Listen(BackendDataManager backend, Action<int> show);

    /// <summary>
    /// Must detach from the same event that Listen attached to, or a disabled label would go on
    /// being updated. Passing Show anew works because delegates to the same method and object
    /// compare equal.
    /// </summary>
    protected abstract void StopListening(BackendDataManager backend, Action<int> show);

    protected override void OnEnable()
    {
        // The event brings only later updates, so without this a label re-enabled after a change
        // would show its old number.
        Show(Count);
        Listen(Backend, Show);
    }

    protected override void OnDisable()
    {
        // The backend can be gone before the label at shutdown, and then there is nothing to
        // unsubscribe from.
        if (Backend.Exists())
            StopListening(Backend, Show);
    }

    void Show(int count) => Require<Label>().Show(count);
}

public sealed class CoinText : CountLabel
{
    protected override int Count => Backend.GetCoins();

    protected override void Listen(BackendDataManager backend, Action<int> show) => backend.CoinCountUpdated += show;

    protected override void StopListening(BackendDataManager backend, Action<int> show) =>
        backend.CoinCountUpdated -= show;
}

public sealed class PremiumCurrencyText : CountLabel
{
    protected override int Count => Backend.GetPremiumCurrency();

    protected override void Listen(BackendDataManager backend, Action<int> show) =>
        backend.PremiumCurrencyCountUpdated += show;

    protected override void StopListening(BackendDataManager backend, Action<int> show) =>
        backend.PremiumCurrencyCountUpdated -= show;
}

public sealed class TrophyText : CountLabel
{
    protected override int Count => Backend.GetTrophies();

    protected override void Listen(BackendDataManager backend, Action<int> show) => backend.TrophyCountUpdated += show;

    protected override void StopListening(BackendDataManager backend, Action<int> show) =>
        backend.TrophyCountUpdated -= show;
}
