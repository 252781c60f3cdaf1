namespace Platform.Ads;

/// <summary>What the stand-in network does with the next advert it is asked to show.</summary>
public enum AdOutcome
{
    /// <summary>The advert plays to its end; a rewarded one grants its reward, then closes.</summary>
    RewardThenClose,
    /// <summary>Nothing is loaded: readiness answers false.</summary>
    NotReady,
    /// <summary>The show fails with a plain-text description.</summary>
    ShowFailure,
    /// <summary>The show fails with a description that is the network's JSON error record.</summary>
    ShowFailureJson,
    /// <summary>The player closes the advert before any reward.</summary>
    ClosedBeforeReward,
    /// <summary>The advert closes and the network reports the reward a moment later, as some networks do.</summary>
    RewardAfterClose,
}
