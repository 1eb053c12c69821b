namespace Vantor.Game;

public sealed class LoadedContentBundle(Bundle bundle)
{
    public Bundle m_Bundle { get; } = bundle;
    public int m_ReferencedCount { get; set; } = 1;
}
