namespace Engine;

/// <summary>Which clock an animator follows: game time, or real time (keeps running while the game is paused).</summary>
public enum AnimatorUpdateMode { Normal, AnimatePhysics, UnscaledTime }

public enum AnimatorCullingMode { AlwaysAnimate, CullUpdateTransforms, CullCompletely }
