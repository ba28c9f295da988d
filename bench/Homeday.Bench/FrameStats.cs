namespace Homeday.Bench;

/// <summary>Summary of a run of frame times in milliseconds.</summary>
internal readonly record struct FrameStats(double Median, double P95, double P99, double OnePercentLow, int Frames)
{
    /// <summary>Summarises frame times; the 1% low is the mean of the slowest 1% of frames.</summary>
    public static FrameStats Of(IReadOnlyList<double> times)
    {
        var sorted = times.OrderBy(t => t).ToArray();
        int worst = Math.Max(1, sorted.Length / 100);
        return new FrameStats(
            Percentile(sorted, 0.50),
            Percentile(sorted, 0.95),
            Percentile(sorted, 0.99),
            sorted.Skip(sorted.Length - worst).Average(),
            sorted.Length);
    }

    /// <summary>One table row.</summary>
    public string Row(string label) => $"  {label,-22}{Median,8:0.000}{P95,8:0.000}{P99,8:0.000}{OnePercentLow,9:0.000}{1000.0 / OnePercentLow,9:0}";

    private static double Percentile(double[] sorted, double q)
    {
        double at = q * (sorted.Length - 1);
        int lo = (int)Math.Floor(at), hi = (int)Math.Ceiling(at);
        return sorted[lo] + ((sorted[hi] - sorted[lo]) * (at - lo));
    }
}
