namespace Vantor.Dev;

static class Program
{
    static void Main() { }
}
