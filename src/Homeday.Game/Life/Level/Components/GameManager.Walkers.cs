using Homeday.Engine.Animation;
using Homeday.Engine.Core;

namespace Homeday.Game.Life.Level.Components;

/// <summary>The side characters that walk exactly while the mother walks: the level-4 children and the investor.</summary>
public sealed partial class GameManager
{
    /// <summary>Log line when the investor sets off beside her.</summary>
    public const string InvestorActiveLine = "Investor Active";

    /// <summary>Name of the scene object whose animator carries the investor's "walk".</summary>
    public const string InvestorWalkName = "investorWalk";

    /// <summary>"Forward" above this means the mother walks.</summary>
    public const float WalkingForward = 0.1f;

    // The investor walks in these two layouts.
    private static readonly int[] InvestorLevels = { 14, 22 };

    private Animator? momAnimator;
    private Animator? investorAnimator;
    private bool investorWalking;

    /// <summary>Whether the mother walks this frame ("Forward" above 0.1).</summary>
    public bool MomWalking()
    {
        momAnimator ??= momPlayer?.GetComponentInChildren<Animator>(true);
        return momAnimator != null && momAnimator.GetFloat("Forward") > WalkingForward;
    }

    private void DriveWalkers()
    {
        bool walking = MomWalking();
        if (lev4Boy != null && lev4girl != null && lev4Boy.ActiveInHierarchy && lev4girl.ActiveInHierarchy)
        {
            lev4Boy.GetComponentInChildren<Animator>()?.SetBool("Waking", walking);
            lev4girl.GetComponentInChildren<Animator>()?.SetBool("Walking", walking);
        }

        for (int i = 0; i < InvestorLevels.Length; i++)
        {
            int L = InvestorLevels[i];
            var root = L < levels.Count ? levels[L] : null;
            if (root == null || !root.ActiveInHierarchy || investorWalk == null || !investorWalk.ActiveInHierarchy)
            {
                continue;
            }

            // Said once each time he sets off: a line every frame would flood the log and the disk.
            if (walking && !investorWalking)
            {
                Log.Info(InvestorActiveLine);
            }

            investorWalking = walking;
            InvestorAnimator()?.SetBool("walk", walking);
        }
    }

    private Animator? InvestorAnimator()
    {
        if (investorAnimator == null || investorAnimator.SceneObject.IsRemoved)
        {
            investorAnimator = World.Find(InvestorWalkName)?.GetComponentInChildren<Animator>();
        }

        return investorAnimator;
    }
}
