/*
 * Parses a level's raw bytes inside the worker and leaves the result in outLevelFileData, which
 * LoadManager reads only after the worker has stopped without an error.
 */
namespace GamePictureColoring;

/// <summary>Decodes one level file off the main thread.</summary>
public sealed class LoadLevelFileDataWorker : Worker
{
    readonly byte[] levelFileBytes;
    public LevelFileData? outLevelFileData;

    public LoadLevelFileDataWorker(byte[] levelFileBytes) => this.levelFileBytes = levelFileBytes;

    protected override void Begin() { }

    protected override void DoWork()
    {
        outLevelFileData = PictureColoringUtils.ParseLevelFileContents(levelFileBytes);
        Stop();
    }
}
