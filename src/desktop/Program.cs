namespace Vantor.Desktop;

static class Program
{
    static void Main() { }
}
