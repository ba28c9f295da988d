using Homeday.Engine.Core;
using Homeday.Engine.Diagnostics;
using Homeday.Kits.Ads;

namespace Homeday.Game.Tests.Kits;

/// <summary>A bare world with two empty scenes and the ad network initialised in it, recording every event.</summary>
internal sealed class AdWorld
{
    public AdWorld(AdMode mode = AdMode.Simulated)
    {
        Fixtures.TestStatics.Reset();
        Log.AddSink(Lines);
        World = new World(log: Log);
        World.Scenes.Catalogue.Register("A", _ => { });
        World.Scenes.Catalogue.Register("B", _ => { });
        World.Scenes.LoadNow("A");
        AdNetwork.SetMode(World.Prefs, mode);
        AdNetwork.SetBannerCallback((k, e) => Events.Add(("banner", k, e.Code)));
        AdNetwork.SetInterstitialCallback((k, e) => Events.Add(("interstitial", k, e.Code)));
        AdNetwork.SetRewardedCallback((k, e) => Events.Add(("rewarded", k, e.Code)));
        AdNetwork.Initialize(World);
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public List<(string Format, AdEventKind Kind, int Code)> Events { get; } = new();

    public (string Format, AdEventKind Kind, int Code) Last => Events[^1];

    /// <summary>Runs frames of 1/60 s for this many seconds.</summary>
    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f); i++)
        {
            World.Step(1f / 60f);
        }
    }

    /// <summary>The on-screen advert objects (names starting "HomedayAd.").</summary>
    public string[] OnScreen() =>
        World.Objects.Where(o => !o.IsRemoved && o.Name.StartsWith("HomedayAd.", StringComparison.Ordinal)).Select(o => o.Name).ToArray();
}
