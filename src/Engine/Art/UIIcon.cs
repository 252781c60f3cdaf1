namespace Engine.Art;

/// <summary>The flat icons the UI draws in code.</summary>
public enum UIIcon
{
    Back, Settings, SoundOn, SoundOff, VibrationOn, VibrationOff, MusicOn, MusicOff, Play, Close, Star, Lock,
    Ad, Check, Plus, Minus, Refresh, Home, HandPointer, Heart, Pause,
}
