using Engine;
using TarnwickSDK;

namespace Corvane;

// The editing handlers: the step change, preview, back to editing and submit with its checks.
public sealed partial class Gameplay
{
    /// <summary>Analytics event of the first step change ever.</summary>
    public const string EVENT_STEP_MAKE_UP = "Step_Make_up";

    /// <summary>Analytics event of the first submit ever.</summary>
    public const string EVENT_STEP_DONE = "Step_Done";

    /// <summary>Switches between the makeup and the dress-up step.</summary>
    public void OnClickChangeTypeStep()
    {
        if (!Gates.Allows(PressKind.Button)) return;
        if (!UserData.IsFirstClickMakeUp)
        {
            SDKManager.AddTrackingEvent(EVENT_STEP_MAKE_UP);
            UserData.IsFirstClickMakeUp = true;
        }
        if (UserData.IsDoneTutorial && IndexTab > KQ_Data.GetIntData(KQ_RemoteKeys.INTER_TAB))
            MediationManager.Instance?.ShowInterstitials(false, null);
        PlayButtonSound();
        IsMakeUp = true;
        StepCatalog = StepCatalog == STEP_CATALOG.MAKE_UP ? STEP_CATALOG.DRESS_UP : STEP_CATALOG.MAKE_UP;
        Catalog?.ChangeTypeStep();
        UIGameplay?.SetDataText();
        TutorialManager.Instance?.CheckTutorial(null);
    }

    /// <summary>Preview: the camera steps back to the whole doll, the panel slides away, the submit layout comes.</summary>
    public void OnClickPreviewModel()
    {
        if (!Gates.Allows(PressKind.Button)) return;
        PlayButtonSound();
        TutorialManager.Instance?.CheckTutorial(null);
        var camera = MainCamera;
        if (camera != null) StopCameraPosition(camera);
        if (camera != null) CameraSize(camera, SIZE_FULL).SetEase(Ease.Linear);
        UIGameplay?.PreviewModel();
        Catalog?.ActiveAllCatalog(false);
        camera?.Node.DoMove(CameraPreview, CAMERA_SECONDS).SetEase(Ease.Linear);
    }

    /// <summary>Back from preview to editing; blocked while a submit or back is under way.</summary>
    public void OnClickBack()
    {
        if (!Gates.Allows(PressKind.SubmitOrBack)) return;
        Gates.Tabs = true;
        // Cleared by the controls once their buttons have slid back.
        Gates.ActionUnderWay = true;
        UIGameplay?.OnClickBack();
        Catalog?.ActiveAllCatalog(true);
        CheckCameraZoom(SLOT_ID.DEFAULT);
    }

    /// <summary>Submit: the battle when the doll wears clothes and the step was changed, else the warning.</summary>
    public void OnClickSubmit()
    {
        if (!Gates.Allows(PressKind.Button)) return;
        // The press sounds even while the last submit is still under way.
        PlayButtonSound();
        if (!Gates.Allows(PressKind.SubmitOrBack)) return;
        UIGameplay?.SetActiveCapture(false);
        if (!UserData.IsFirstDone)
        {
            SDKManager.AddTrackingEvent(EVENT_STEP_DONE);
            UserData.IsFirstDone = true;
        }
        Gates.ActionUnderWay = true;
        TutorialManager.Instance?.CheckTutorial(null);
        bool isWearClothes = Model != null && !Model.IsDestroyed && Model.IsWearItemClothes();
        if (isWearClothes && IsMakeUp) Battle();
        else UIManager.Instance?.ShowWarningPopup(isWearClothes);
    }

    private TabCatalogController? Catalog => _tabController ?? TabCatalogController.Instance;

    private static void PlayButtonSound() => SFXManager.Instance?.PlaySound(Configs.SOUND_INDEX.BUTTON, 1f);
}
