namespace Farwind.App;

/// <summary>The shell's shared numbers and names. A message's summary gives its arguments, if it has any.</summary>
public static class Constants
{
    /// <summary>Seconds.</summary>
    public const float WINDOW_ANIM_DURATION = 0.15f;

    /// <summary>Seconds.</summary>
    public const float WINDOW_PUNCHANIM_DURATION = 0.1f;

    public const int MINFREQUENCY = 800;
    public const int MAXFREQUENCY = 1200;
    public const float REPORT_WIDTH = 450;
    public const string KEY_NUMBER_OF_SAVED_PHOTOS_FOR_MISSION = "numberOfSavedPhotosForMission_";
    public const string MAIN_SCENE = "MainScene";
    public const string INTRO_VIDEO_SCENE = "Launcher";

    /// <summary>bool: a countdown is running.</summary>
    public const string MSG_COUNTDOWN_ACTIVE = "msgCountdownActive";

    /// <summary>int: the seconds left.</summary>
    public const string MSG_COUNTDOWN_TIMER = "msgCountdownTimer";

    public const string MSG_LAUNCH_CONTROLS_PRESSED_PLAY = "msgLaunchControlsPressedPlay";
    public const string MSG_LAUNCH_CONTROLS_PRESSED_PAUSE = "msgLaunchControlsPressedPause";
    public const string MSG_LAUNCH_CONTROLS_PRESSED_CLOSE = "msgLaunchControlsPressedClose";
    public const string MSG_ROCKET_FART = "msgRocketFart";
    public const string MSG_SWITCH_TIMER_START = "msgTimerStart";
    public const string MSG_SWITCH_TIMER_END = "msgTimerEnd";
    public const string MSG_PLAY_TRANSMISSION = "msgPlayTransmission";
    public const string MSG_END_TRANSMISSION = "msgEndTransmission";
    public const string MSG_RADAR_BEEP = "msgRadarBeep";
    public const string MSG_END_MISSION = "msgEndMission";
    public const string MSG_INIT_MISSIONS_DONE = "msgInitMissionsDone";

    /// <summary>int: the mission's index.</summary>
    public const string MSG_DONE_LOADING_MISSION = "msgDoneLoadingMission";

    /// <summary>int: the mission's index.</summary>
    public const string MSG_FAILED_LOADING_MISSION = "msgFailedLoadingMission";

    public const string MSG_PHOTO_DELETE_ON = "msgPhotoDeleteOn";
    public const string MSG_PHOTO_DELETE_OFF = "msgPhotoDeleteOff";

    /// <summary>int, int: the mission's index and the photo's number.</summary>
    public const string MSG_PHOTO_DELETE = "msgPhotoDelete";

    /// <summary>int, int: the mission's index and the photo's number.</summary>
    public const string MSG_PHOTO_DELETE_CONFIRM = "msgPhotoDeleteConfirm";

    public const string MSG_DELETE_PROGRESS_REQUEST = "msgDeleteProgressReq";

    /// <summary>int: the card's index.</summary>
    public const string MESSAGE_DID_TOUCH_CAROUSEL_ELEMENT = "msgDidToouchCarouselElement";

    public const string MESSAGE_DONE_LOADING_IMAGE = "msgDoneLoadingImage";
}
