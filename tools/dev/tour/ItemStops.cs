using Vantor.Content;
using static Vantor.Content.Widgets;

namespace Vantor.Dev;

static class ItemStops
{
    [TourStop("items")]
    static void Pictures(Tour tour)
    {
        const float Side = 140;
        IEnumerable<Node> pictures = EquipmentCards.All.Select(card => Picture(card.imageCard, Side, Side));
        Tour.Show(
            new Node("Items").With(Screen("Pictures", 0, Backdrop(), Grid(5, new Vector2(Side), spacing: 8, pictures)))
        );
        tour.Shot("pictures");
    }
}
