namespace Vantor.Platform;

public static class SceneObjectExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>Null in place of what has been destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : SceneObject => item.Exists() ? item : null;

    /// <summary>Copies the component's whole node and returns the copy's own component.</summary>
    public static T Copy<T>(this T template, Node? parent = null)
        where T : Component
    {
        var copier = new Copier();
        copier.CopyAsClone(template.Node).Enter(parent);
        return (T)copier.CopyOf(template);
    }
}
