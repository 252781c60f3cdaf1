namespace PopIt4;

/// <summary>
/// Gives the boards not on show their sheets once the workers have shaped them, a few frames after the opening, so
/// the opening waits for the board on show only. A board brought on show before its sheet arrived waits for it
/// there and then, before it is drawn. Goes once every sheet is in.
/// </summary>
public sealed class SheetsArriving : Component
{
    readonly List<(MeshFilter sheet, MeshFilter caster, PopItBoards.Look look, PopItBoards.Shaping shaping)> _waiting = new();

    public int Waiting => _waiting.Count;

    public void Add(MeshFilter sheet, MeshFilter caster, PopItBoards.Look look, PopItBoards.Shaping shaping)
        => _waiting.Add((sheet, caster, look, shaping));

    protected override void Update() => Take();

    // a board switched on during this frame's updates is drawn at its end: it must have its sheet by then
    protected override void LateUpdate() => Take();

    void Take()
    {
        // one sheet a frame at most, unless a board needs its own now
        bool tookOne = false;
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            var (sheet, caster, look, shaping) = _waiting[i];
            bool shown = sheet && sheet.gameObject.activeInHierarchy;
            bool ready = shaping.sheet.IsCompleted && shaping.caster.IsCompleted;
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
