using Vantor;
using PopIt4;

namespace App.Tests.Games.PopIt;

/// <summary>
/// The shapes game waits only for the board on show as it opens; the other boards get their sheets a few frames
/// later, and a board brought on show before then still has its sheet when it is first drawn.
/// </summary>
public sealed class PopItSheetArrivalTests : IDisposable
{
    readonly PopItPlay _play = new();
    public void Dispose() => _play.Dispose();

    static PopItMenu1 Menu => EngineObject.FindObjectOfType<PopItMenu1>()!;

    static Mesh? SheetOf(int board) => Menu.popItObjects[board].transform.Find("Sheet")!.GetComponent<MeshFilter>()!.sharedMesh;
    static Mesh? CasterOf(int board) => Menu.popItObjects[board].transform.Find("Sheet")!.Find("Shadow")!.GetComponent<MeshFilter>()!.sharedMesh;

    [Fact]
    public void Every_board_has_its_sheet_a_few_frames_after_the_opening_and_the_waiting_goes()
    {
        _play.Open(PopItShapesScene.SceneName);
        Assert.True(SheetOf(0)!.vertexCount > 1000);
        Assert.True(_play.rig.app.WaitFor(() => EngineObject.FindObjectsOfType<SheetsArriving>(true).Length == 0));
        for (int i = 0; i < Menu.popItObjects.Length; i++)
        {
            Assert.True(SheetOf(i)!.vertexCount > 1000, $"board {i} has no sheet");
            Assert.True(CasterOf(i)!.vertexCount > 100, $"board {i} has no shadow caster");
            Assert.True(SheetOf(i)!.colors.Length == SheetOf(i)!.vertexCount, $"board {i}'s sheet is not tinted");
        }
    }

    // opens the game and runs atBuild the moment its scene is built, before any of its frames, then plays one frame
    void OpenWatchingTheBuild(Action atBuild)
    {
        void Built(Scene scene, LoadSceneMode mode) => atBuild();
        SceneManager.sceneLoaded += Built;
        try
        {
            GameCatalogue.RegisterScenes();
            SceneManager.LoadScene(PopItShapesScene.SceneName, LoadSceneMode.Additive);
            _play.Step();
        }
        finally { SceneManager.sceneLoaded -= Built; }
    }

    [Fact]
    public void The_board_on_show_has_its_tinted_sheet_and_caster_the_moment_the_scene_is_built()
    {
        Mesh? sheet = null, caster = null;
        OpenWatchingTheBuild(() => { sheet = SheetOf(0); caster = CasterOf(0); });
        Assert.True(sheet?.vertexCount > 1000, "the board on show has no sheet");
        Assert.Equal(sheet!.vertexCount, sheet.colors.Length);
        Assert.True(caster?.vertexCount > 100, "the board on show has no shadow caster");
    }

    [Fact]
    public void A_board_brought_on_show_before_its_sheet_arrived_has_it_by_the_end_of_that_frame()
    {
        bool hadSheet = true;
        OpenWatchingTheBuild(() =>
        {
            // the moment the scene is built, before any of its frames: the hidden boards are still being shaped
            hadSheet = SheetOf(3) is not null;
            Menu.popItObjects[0].SetActive(false);
            Menu.popItObjects[3].SetActive(true);
        });
        Assert.False(hadSheet);
        Assert.True(SheetOf(3)!.vertexCount > 1000);
        Assert.True(CasterOf(3)!.vertexCount > 100);
    }
}
