/*
 * Declares an empty read-only value type, whose instances carry no data.
 */
namespace Vantor.Platform;

public readonly struct Wait;
