namespace Vantor.Game;

public static class Stocking
{
    /// <summary>Shows so many copies of a template under a parent, reusing those that are there and hiding the rest.</summary>
    public static List<T> Stock<T>(this T template, Node parent, int count)
        where T : Component
    {
        List<T> copies =
        [
            .. parent.Children.Where(child => child.Exists()).Select(child => child.Get<T>()).OfType<T>(),
        ];
        while (copies.Count < count)
            copies.Add(template.Copy(parent));
        foreach ((int index, T copy) in copies.Index())
            copy.Node.Active = index < count;
        return copies[..count];
    }
}
