namespace Homeday.Game.Services;

/// <summary>Every key of the preferences store the game reads or writes; no other file spells one.</summary>
public static class Keys
{
    // Life-simulation levels and shared settings.
    public const string Level = "Level";
    public const string ULockLevel = "ULockLevel";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string WinAdCount = "Win_Ad_Count";
    public const string LoseAdCount = "Lose_Ad_Count";
    public const string NextAdCount = "Next_Ad_Count";

    // Volumes from 0 to 100 (default 100), beside "Music" and "Sound", which keep their 0/1 meaning.
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";

    // Display: 1 fills the screen (default 0); screen text at 100 or 125 per cent (default 100).
    public const string FullScreen = "FullScreen";
    public const string TextSize = "TextSize";

    // Graphics: smoothing of 3D edges, 0 off, 1 on; absent or -1 leaves it to the renderer (off on software GL, on on a GPU).
    public const string EdgeSmoothing = "EdgeSmoothing";

    // Controls: 1 shows the on-screen sticks and buttons even before a touch is seen (default 0).
    public const string ShowTouchControls = "ShowTouchControls";

    // Life levels played against the tighter challenge clock: 1 on, 0 off (default 0).
    public const string Challenge = "Challenge";

    // The puzzle kit's last-selected-level counter, which a won level's Next advances.
    public const string PuzzleLastSelectedLevel = "PuzzleLastSelectedLevel";

    // Restaurant mini-game.
    public const string PlayerMoney = "PlayerMoney";
    public const string GameMode = "gameMode";
    public const string CareerLevelID = "careerLevelID";
    public const string CareerPrize = "careerPrize";
    public const string CareerGoalBallance = "careerGoalBallance";
    public const string CareerAvailableTime = "careerAvailableTime";
    public const string AvailableProducts = "availableProducts";
    public const string CanUseCandy = "canUseCandy";
    public const string UserLevelAdvance = "userLevelAdvance";

    // 1 once the first shift's guide has been played through or skipped (absent: it shows).
    public const string RestaurantGuideSeen = "RestaurantGuideSeen";

    // Values of "gameMode".
    public const string FreePlay = "FREEPLAY";
    public const string Career = "CAREER";

    /// <summary>The key holding the keys and gamepad button bound to a control ("Binding_MoveForward" ...).</summary>
    public static string Binding(Homeday.Kits.Touch.InputAction action) => "Binding_" + action;

    /// <summary>The best stars (0 to 3) won on life level n without the challenge ("LevelStars-0" ...).</summary>
    public static string LevelStars(int level) => "LevelStars-" + Number(level);

    /// <summary>The fewest seconds a win of life level n took without the challenge ("LevelBestTime-0" ...).</summary>
    public static string LevelBestTime(int level) => "LevelBestTime-" + Number(level);

    /// <summary>The best stars (0 to 3) won on life level n with the challenge on ("ChallengeStars-0" ...).</summary>
    public static string ChallengeStars(int level) => "ChallengeStars-" + Number(level);

    /// <summary>The fewest seconds a win of life level n took with the challenge on ("ChallengeBestTime-0" ...).</summary>
    public static string ChallengeBestTime(int level) => "ChallengeBestTime-" + Number(level);

    /// <summary>The ownership key of shop item n ("shopItem-1" ...).</summary>
    public static string ShopItem(int index) => "shopItem-" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key of the k-th orderable dish of the chosen career level ("careerProduct_0" ...).</summary>
    public static string CareerProduct(int k) => "careerProduct_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
