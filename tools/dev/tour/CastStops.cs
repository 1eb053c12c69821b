/*
 * Lines up figures in a grid and takes pictures of them for the tour. Most stops copy templates
 * through Posed, which freezes each copy in one moment of an animation; Residents makes its
 * figures by reflection instead. All of them hand their figures to LineUp, which opens the scene,
 * so it has to run before the Shot that pictures it.
 */
using Vantor.Content;

namespace Vantor.Dev;

static class CastStops
{
    const float Spacing = 2.3f;

    static readonly (int Width, int Height) Sheet = (1800, 1400);

    [TourStop("cast")]
    static void Characters(Tour tour)
    {
        // A yaw near 0 shows a figure's back and one near 180 its face; the few degrees besides
        // keep it from looking flat.
        foreach ((string side, float yaw) in new[] { ("front", 165f), ("behind", 10f) })
        {
            string state = side == "front" ? "Idle" : "Run";
            LineUp([.. Cast.Templates.Select(template => Posed(template, state, 0.37f, yaw))], columns: 5);
            tour.Shot(side, Sheet);
        }

        foreach (Node template in Cast.Templates.Where(template => tour.Wants(template.Name)))
        {
            LineUp(
                [
                    Posed(template, "Wave", 0.5f, 170),
                    Posed(template, "Run", 0.37f, 110),
                    Posed(template, "Run", 0.1f, 0),
                ],
                columns: 3
            );
            tour.Shot(template.Name, Tour.Wide);
        }
    }

    [TourStop("moves")]
    static void Moves(Tour tour)
    {
        Node runner = Cast.Templates[0];
        // Reads the states from the animator itself, so a new state with a clip turns up on the
        // sheet without a change here.
        AnimationState[] states =
        [
            .. runner
                .Require<Animator>()
                .machine.layers.SelectMany(layer => layer.states)
                .Where(state => state.clip is not null),
        ];
        LineUp([.. states.Select(state => Posed(runner, state.name, 0.3f, 130))], columns: 7);
        tour.Shot("all", Sheet);
    }

    [TourStop("carrying")]
    static void Carrying(Tour tour)
    {
        // Each card held in the grip gets a runner of its own. Take and Zip stop at the shorter
        // list, so the sheet shows no more cards than there are templates.
        EquipmentCard[] cards = [.. EquipmentCards.All.Where(card => card.bonePath == RunnerBones.Grip)];
        Node[] runners =
        [
            .. Cast.Templates.Take(cards.Length).Select(template => Posed(template, "One hand", 0, yaw: 0)),
        ];
        foreach ((Node runner, EquipmentCard card) in runners.Zip(cards))
            runner
                .Children[0]
                .Find(card.bonePath)!
                .With(ItemTemplates.Shown.First(item => item.id == card.ID).gameObject!.CopyOutsideScene());
        LineUp(runners, columns: 5);
        tour.Shot("behind", Sheet);
    }

    [TourStop("inhabitants")]
    static void Residents(Tour tour)
    {
        // Calls every public static method of Inhabitants, so each has to take no arguments and
        // return a Node.
        Node[] all =
        [
            .. typeof(Inhabitants)
                .GetMethods()
                .Where(method => method.IsStatic)
                .Select(make => (Node)make.Invoke(null, null)!),
        ];
        foreach (Node inhabitant in all)
        {
            inhabitant.LocalRotation = Quaternion.Euler(-8, 0, 0) * Quaternion.Euler(0, 160, 0);
            // Brings figures whose first child is scaled above 1 to a common 1.25 overall: a child
            // of 2 is divided by 2 × 0.8 = 1.6. The others keep their scale.
            inhabitant.LocalScale /=
                inhabitant.Children[0].LocalScale.X > 1 ? inhabitant.Children[0].LocalScale.X * 0.8f : 1;
        }
        LineUp(all, columns: 5, spacing: 3.6f);
        tour.Shot("waiting", Sheet);

        foreach (NetworkSplineObject sensor in Scenes.FindAll<NetworkSplineObject>())
            sensor.FireTriggerRunEvent();
        // Gives what the sensors set off 2.2 s to play out before the second picture.
        Tour.Advance(2.2f);
        tour.Shot("awake", Sheet);
    }

    /// <summary>Opens a scene of things in rows, seen from far enough for all to face the camera alike.</summary>
    public static void LineUp(Node[] things, int columns, float spacing = Spacing)
    {
        const float Distance = 40;
        // Rounds up, so that a last row that isn't full counts: 12 things in 5 columns make (12 +
        // 4) / 5 = 3 rows.
        int rows = (things.Length + columns - 1) / columns;
        float rowHeight = spacing * 1.25f;
        // Centres the columns on x = 0: five of them at 2.3 run from -4.6 to 4.6. The 0.92 sets
        // each origin 0.08 of a row above the bottom of its cell, which leaves the rest for the
        // figure's height.
        foreach ((int i, Node thing) in things.Index())
            thing.LocalPosition = new(
                (i % columns - (columns - 1) / 2f) * spacing,
                (rows / 2f - i / columns - 0.92f) * rowHeight,
                0
            );

        var sky = new Sky
        {
            zenith = 0x4f8cff,
            horizon = 0x9fd0ff,
            hazeStart = 0.9f,
        };
        // The angle that just holds all rows at this distance: 3 rows of 2.875 are 8.625 high,
        // which takes about 12.3 degrees. Only the height is fitted, so the columns have to suit
        // the picture's shape.
        float field = 2 * float.RadiansToDegrees(MathF.Atan(MathF.Max(rows, 1.3f) * rowHeight / 2 / Distance));
        Node camera = new Node("Camera") { LocalPosition = Vector3.Back * Distance }.With(
            new Camera
            {
                fieldOfView = field,
                nearClip = 10,
                sky = sky,
            }
        );
        Tour.Show(new Node("Line-up").With([camera, .. things]));
    }

    static Node Posed(Node template, string state, float progress, float yaw)
    {
        Node figure = template.CopyOutsideScene();
        Animator animator = figure.Require<Animator>();
        animator.Strike(state, progress);
        // Comes after Strike, so that the pose is set first and the animator then can't move the
        // figure on.
        animator.Enabled = false;
        figure.LocalRotation = Quaternion.Euler(-10, 0, 0) * Quaternion.Euler(0, yaw, 0);
        return figure;
    }
}
