namespace Vantor.Kit;

/// <summary>Puts an interface tree on the layer named "UI", which the painting and camera code test to leave touches on buttons alone.</summary>
public static class UILayers
{
    public static void Mark(Transform root)
    {
        int ui = LayerMask.NameToLayer("UI");
        void Walk(Transform t)
        {
            t.gameObject.layer = ui;
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
    }
}
