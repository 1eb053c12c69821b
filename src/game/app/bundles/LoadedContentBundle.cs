/*
 * Wraps a bundle that Receive has already mounted, until Unmount releases it.
 */
namespace Vantor.Game;

public sealed class LoadedContentBundle(Bundle bundle)
{
    public Bundle m_Bundle { get; } = bundle;
}
