namespace Vantor.Platform;

/// <summary>Shows the children of its content one at a time, each as large as itself, and snaps from one to the next.</summary>
public sealed class PageScroller : Scroller
{
    const float FlickSpeed = 350;
    const float SecondsBetweenWheelTurns = 0.25f;

    /// <summary>Sends the number of the page that it now shows or heads for.</summary>
    public Signal onPageChange = new();
    public int startPage;

    /// <summary>Whether the ordinary wheel turns its pages too, and not only a sideways one.</summary>
    public bool takesWheel;

    int? page;
    float wheelTurnedAt = float.MinValue;

    public int Page => page ?? startPage;
    public int PageCount => content.Node.Children.Count;
    public bool IsAtRest => !IsDragged && Offset == Page * ViewLength;

    private protected override float Range => (PageCount - 1) * ViewLength;

    public void GoTo(int newPage)
    {
        newPage = Math.Clamp(newPage, 0, PageCount - 1);
        if (newPage == Page)
            return;
        page = newPage;
        onPageChange.Invoke(newPage);
    }

    /// <summary>Shows a page without sliding there.</summary>
    public void JumpTo(int newPage)
    {
        GoTo(newPage);
        Canvases.LayOut();
        Offset = Page * ViewLength;
    }

    public void Next() => GoTo(Page + 1);

    public void Previous() => GoTo(Page - 1);

    protected internal override void OnDragEnd(Vector2 velocity)
    {
        base.OnDragEnd(velocity);
        int nearest = Mathx.RoundToInt(Offset / ViewLength);
        float speed = Along(velocity);
        GoTo(nearest == Page && MathF.Abs(speed) > FlickSpeed ? Page + MathF.Sign(speed) : nearest);
    }

    protected internal override bool OnWheel(Vector2 notches)
    {
        float turn = notches.X - (takesWheel ? notches.Y : 0);
        if (turn != 0 && Time.RealNow - wheelTurnedAt > SecondsBetweenWheelTurns)
        {
            wheelTurnedAt = Time.RealNow;
            GoTo(Page + MathF.Sign(turn));
        }
        return turn != 0;
    }

    protected override void OnEnable() => JumpTo(Page);

    protected override void OnLateUpdate()
    {
        if (!IsDragged)
            GlideTo(Page * ViewLength);
    }
}
