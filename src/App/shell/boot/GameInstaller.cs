using Platform.Injection;
using Vantor.ConfigTables;

namespace Vantor;

/// <summary>
/// The app's installer: the app-wide services, each a single instance made eagerly in this order,
/// the game flow made when first asked for, and the UI event system.
/// </summary>
public sealed class GameInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Application.targetFrameRate = 60;
        ServiceTemplates.Register();
        Container.Bind<TouchManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<SwipeDetector>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<RemoteConfigManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<AssetDeliveryManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<ContentManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<AttributionManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<MediationAds>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<ConfigManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<AppOpenAdsGate>().FromNew().AsSingle().NonLazy();
        Container.Bind<TrackingManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<TimeCounter>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        // the toys' haptics: made here so that it outlives every game rather than being made by the first tick
        Container.Bind<GameDice_VibrationManager>().FromNewComponentOnNewGameObject().AsSingle().NonLazy();
        Container.Bind<SoundManager>().FromComponentInNewPrefabResource(ServiceTemplates.SoundManager).AsSingle().NonLazy();
        Container.Bind<SimpleAudioManager>().FromComponentInNewPrefabResource(ServiceTemplates.SimpleAudioManager).AsSingle().NonLazy();
        Container.Bind<AdsTriggerManager>().FromComponentInNewPrefabResource(ServiceTemplates.AdsTriggerManager).AsSingle().NonLazy();
        Container.Bind<GameFlow>().FromNewComponentOnNewGameObject().AsSingle();
        Container.InstantiateNamedPrefab(ServiceTemplates.EventSystem);
    }
}
