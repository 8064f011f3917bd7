namespace Vellmoor.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Vellmoor");
        return 0;
    }
}
