namespace Homeday.Bench;

/// <summary>Frame-time, throughput, allocation and start-up measurements of a scene.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Homeday.Bench: measurements arrive in the next change.");
        return args.Length >= 0 ? 0 : 1;
    }
}
