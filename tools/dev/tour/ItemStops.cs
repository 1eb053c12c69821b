/*
 * Takes the tour's pictures of equipment: one stop lays the card pictures out in a grid, the other
 * plays the wanted trials one after another on a single range. A trial is picked up, used,
 * photographed at its own moment and run down before the next.
 */
using Vantor.Content;
using static Vantor.Content.Widgets;

namespace Vantor.Dev;

static class ItemStops
{
    [TourStop("cards")]
    static void Pictures(Tour tour)
    {
        const float Side = 140;
        IEnumerable<Node> pictures = EquipmentCards.All.Select(card => Picture(card.imageCard, Side, Side));
        Tour.Show(
            new Node("Items").With(Screen("Pictures", 0, Backdrop(), Grid(5, new Vector2(Side), spacing: 8, pictures)))
        );
        tour.Shot("item-pictures");
    }

    [TourStop("item")]
    static void InUse(Tour tour)
    {
        const float AfterEffects = 6;
        using var range = new ItemRange();
        foreach (ItemTrial trial in ItemTrial.All.Where(trial => tour.Wants($"{trial.Id}")))
        {
            range.PickUp(trial, ItemRange.HostSeat, ItemRange.ClientSeat);
            range.Use(ItemRange.HostSeat);
            tour.Shot(range.OwnerOf(ItemRange.HostSeat), $"{trial.Id}", after: trial.Moment);
            range.RunDown(ItemRange.HostSeat);
            // The range is shared, so the world runs on before the next pick-up.
            range.World.RunFor(AfterEffects);
        }
    }
}
