namespace Engine;

/// <summary>
/// A backend whose opening has a slow first step that touches no engine state (the native window and its GL
/// context) and a short second step that does (the renderer, sound, sizes), so engine work can run between them.
/// </summary>
internal interface IOpensInTwoSteps
{
    void OpenNative();
    void FinishOpen();
}
