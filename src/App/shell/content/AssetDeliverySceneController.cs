/*
 * Asks AssetDeliveryManager for an instance of TargetBundleId as soon as it wakes and mirrors the
 * progress on the loading screen. Set TargetBundleId before this component is created, since Awake
 * reads it once. Success hides the screen and its camera, failure swaps it for the error panel,
 * and the instance is handed back on destruction.
 */
using Engine.UI;

namespace Vantor.Shell.Content;

/// <summary>Loads one delivered item by address and shows a loading screen, then an error panel when it fails.</summary>
public sealed class AssetDeliverySceneController : Component
{
    public static string TargetBundleId = "Game1";

    public Camera? camera;
    public GameObject? loadUI, errorUI;
    public Text? loadTxt, loadProgressTxt, errorTxt;
    public Image? loadProgressFill;
    public GameObject? mainAsset;

    static AssetDeliverySceneController()
    {
        FrameHooks.Reset.Add(() => TargetBundleId = "Game1");
    }

    protected override void Awake()
    {
        loadUI?.SetActive(true);
        errorUI?.SetActive(false);
        if (loadTxt) loadTxt!.text = "Loading...";
        if (loadProgressFill) loadProgressFill!.fillAmount = 0;
        if (loadProgressTxt) loadProgressTxt!.text = "0%";
        var manager = AssetDeliveryManager.Instance;
        // The coroutine belongs to the manager, so it goes on when this component is destroyed,
        // and OnLoaded can be called after that.
        if (manager) manager!.StartCoroutine(manager.IECreateAddressableInstance(TargetBundleId, null, OnLoaded, OnProgress));
    }

    void OnProgress(string status, float fraction)
    {
        if (loadTxt) loadTxt!.text = status;
        if (loadProgressFill) loadProgressFill!.fillAmount = fraction;
        if (loadProgressTxt) loadProgressTxt!.text = string.Format("{0:P}", fraction);
    }

    void OnLoaded(GameObject? instance)
    {
        // Destroyed while loading: OnDestroy ran with mainAsset still null, so the late instance
        // is handed back here or it would stay without an owner.
        if (this == null) { AssetDeliveryManager.Instance?.DestroyAddressableInstance(instance); return; }
        mainAsset = instance;
        if (instance is not null)
        {
            if (camera) camera!.gameObject.SetActive(false);
            loadUI?.SetActive(false);
            errorUI?.SetActive(false);
            return;
        }
        loadUI?.SetActive(false);
        errorUI?.SetActive(true);
        // loadTxt still shows the error status that OnProgress wrote just before this call.
        if (errorTxt && loadTxt) errorTxt!.text = loadTxt!.text;
    }

    protected override void OnDestroy()
    {
        if (AssetDeliveryManager.HasInstance) AssetDeliveryManager.Instance!.DestroyAddressableInstance(mainAsset);
    }
}
