/*
 * Holds the content cache in a settable static property, null until assigned.
 */
namespace Vantor.Platform;

public static partial class Services
{
    public static IContentCache Content { get; set; } = null!;
}
