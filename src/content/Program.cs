/*
 * Builds all the content and writes it into the installation's content folder.
 */
namespace Vantor.Content;

static class Program
{
    static void Main() => ContentBuild.WriteTo(Installation.ContentFolder);
}
