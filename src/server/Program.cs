namespace Vantor.Server;

static class Program
{
    static void Main() { }
}
