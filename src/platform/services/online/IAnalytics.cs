/*
 * Declares one call that sends a name together with a sequence of named values.
 */
namespace Vantor.Platform;

public interface IAnalytics
{
    void Send(string name, IEnumerable<(string Name, object Value)> parameters);
}
