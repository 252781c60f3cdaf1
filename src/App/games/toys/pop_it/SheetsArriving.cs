namespace PopIt4;

/// <summary>
/// Gives the boards not on show their sheets a few frames after the opening: they are shaped on workers from the
/// first frame on (during the build the board on show has the processor), so the opening waits for that board only.
/// A board brought on show before its sheet arrived waits for it there and then, before it is drawn. Goes once
/// every sheet is in.
/// </summary>
public sealed class SheetsArriving : Component
{
    readonly List<(MeshFilter sheet, MeshFilter caster, PopItBoards.Look look, PopItBoards.Shaping? shaping)> _waiting = new();

    public int Waiting => _waiting.Count;

    public void Add(MeshFilter sheet, MeshFilter caster, PopItBoards.Look look) => _waiting.Add((sheet, caster, look, null));

    protected override void Update() => Take();

    // a board switched on during this frame's updates is drawn at its end: it must have its sheet by then
    protected override void LateUpdate() => Take();

    void Take()
    {
        // one sheet a frame at most, unless a board needs its own now
        bool tookOne = false;
        for (int i = 0; i < _waiting.Count; i++)
            if (_waiting[i].shaping is null) _waiting[i] = _waiting[i] with { shaping = PopItBoards.ShapeAhead(_waiting[i].look) };
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            var (sheet, caster, look, shaping) = _waiting[i];
            if (shaping is null) continue;
            bool shown = sheet && sheet.gameObject.activeInHierarchy;
            bool ready = shaping.sheet.IsDone && shaping.caster.IsDone;
            if (!shown && (!ready || tookOne)) continue;
            _waiting.RemoveAt(i);
            if (!sheet) continue;
            sheet.sharedMesh = PopItBoards.SheetMesh(look, true, shaping.sheet);
            caster.sharedMesh = PopItBoards.CasterMesh(look, shaping.caster);
            tookOne = true;
        }
        if (_waiting.Count == 0) Destroy(this);
    }
}
