namespace Vantor.Platform;

/// <summary>Scratch lists for main-thread code that may be entered again while it holds one.</summary>
static class ListPool<T>
{
    static readonly Stack<List<T>> idle = new();

    public static List<T> Rent() => idle.TryPop(out List<T>? list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        idle.Push(list);
    }
}
