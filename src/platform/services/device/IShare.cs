/*
 * Declares the call that passes on a subject and a text for sharing.
 */
namespace Vantor.Platform;

public interface IShare
{
    void Share(string subject, string text);
}
