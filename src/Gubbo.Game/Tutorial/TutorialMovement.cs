using System.Collections;
using System.Numerics;
using Gubbo.Engine.Animation;
using Gubbo.Engine.Input;
using Gubbo.Engine.Physics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;
using Gubbo.Game.Effects;
using Gubbo.Game.Meta;
using Gubbo.Game.Meta.Languages;
using Gubbo.Game.Player;
using Gubbo.Game.Run;

namespace Gubbo.Game.Tutorial;

/// <summary>
/// The story walkthrough's hero mover and narrator. It runs the Gubbo forward, steers and jumps like the world
/// mover (without distances, speed steps or the moon), and tells a fixed chain of steps through the speech
/// panel: each message mostly pauses the game, and the first frame of a new touch dismisses it once its text is
/// shown, scheduling the next step. Two messages wait for a gesture: a slide to the right, and any new touch
/// while the hero stands.
/// </summary>
public sealed class TutorialMovement : Behaviour
{
    public const float SwipeThreshold = 80f;
    public const float RunSpeed = 3f;
    public const float ShownAlpha = 0.9f;
    public const float HiddenAlpha = 0.01f;
    public const float FadeStep = 0.1f;

    public Touch touch;
    public Vector2 fingerDownPos;
    public Vector2 fingerUpPos;
    // Whether this mover saw the finger go down since it was last switched on (see SwipeRule.Track).
    private bool _sawFingerDown;
    public string? gubbo1;
    public string? gubbo2;
    public string? gubbo3;
    public Animator? animator;
    public MoveHold? moveHold;
    public Rigidbody? rb;
    public float speedForce = RunSpeed;
    public bool tutorialFallFlat = true;
    public bool tutorialHoldMove = true;
    public bool tutorialJump = true;
    public bool tutorialPortalPieces = true;
    public bool tutorialCoins = true;
    public bool tutorialJumper = true;
    public bool tutorialBeCareful = true;
    public bool endGame = true;
    public bool canMoveTutorial = true;
    public bool canMove;
    public bool canJump = true;
    public bool skipTutorial = true;
    public MoveCameraTutorial? moveCameraTutorial;
    public SceneObject? jumper;
    public SceneObject? pieceEnd;
    public SceneObject? arrow;
    public SceneObject? arrowEnd;
    public SceneObject? coins;
    public SceneObject? skins;
    public float jumpForce = 5f;
    public int jumpTP = 10;
    public Image? gubboy;
    public Image? fader;

    protected override void OnEnable() => _sawFingerDown = false;

    protected override void Awake()
    {
        // A walkthrough already finished goes straight to the first world.
        if (Settings.GetInt(SettingsKeys.Complete) != 1) return;
        Settings.SetInt(SettingsKeys.Complete, 1);
        Engine.Scenes.Load(SceneNames.Mars);
    }

    protected override void Start()
    {
        var cameraObject = Scene.FindWithTag(MoveCameraTutorial.CameraTag)
            ?? throw new InvalidOperationException($"scene '{Scene.Name}' has no object tagged '{MoveCameraTutorial.CameraTag}'");
        moveCameraTutorial = cameraObject.GetComponent<MoveCameraTutorial>()
            ?? throw new InvalidOperationException($"'{cameraObject.Name}' carries no tutorial camera");
        rb = Scene.FindWithTag(Tags.Player)?.GetComponent<Rigidbody>();
        Time.TimeScale = 0;
        StartRoutine(OpacityImageGubbo());
        ChooseLanguage();
    }

    // The walkthrough speaks the machine's language when it is one of the game's two, and keeps the stored one otherwise.
    private void ChooseLanguage()
    {
        int? device = DeviceLanguage(Engine.Device);
        if (device == null) return;
        Settings.SetInt(LenguageUpdate.LanguageKey, device.Value);
        LenguageUpdate.currentLenguage = Settings.GetInt(LenguageUpdate.LanguageKey);
        if (device == LenguageUpdate.English) SpeechText.Value = GameTexts.Of(WalkthroughTexts.Intro, LenguageUpdate.English);
    }

    /// <summary>English or Spanish for a machine in one of them; null for any other language.</summary>
    public static int? DeviceLanguage(Engine.Platform.IDevice device) => device.SystemLanguage switch
    {
        "English" => LenguageUpdate.English,
        "Spanish" => LenguageUpdate.Spanish,
        _ => null,
    };

    /// <summary>The language the walkthrough will speak in: the machine's when the game has it, else the stored one.</summary>
    public static int SpokenLanguage(Engine.Platform.IDevice device, Engine.Platform.ISettingsStore settings) =>
        DeviceLanguage(device) ?? settings.GetInt(LenguageUpdate.LanguageKey);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform.Translate(new Vector3(0, 0, speedForce * dt), Space.Self);
        if (Input.TouchCount == 0) return;
        ComprobateSwiping();
        touch = Input.GetTouch(0);
        if (skipTutorial)
        {
            skipTutorial = false;
            TryDismiss();
        }
        if (touch.Phase == TouchPhase.Moved && canMove)
        {
            float yaw = touch.DeltaPosition.X * speedForce * dt;
            if (IsOnFloor()) yaw *= 1.5f;
            Transform.Rotate(0, yaw, 0, Space.Self);
        }
        if (touch.Phase == TouchPhase.Ended) skipTutorial = true;
    }

    private SceneObject Panel => (gubboy ?? throw new InvalidOperationException($"the walkthrough on '{Name}' has no speech panel")).SceneObject;

    private SceneObject TextChild => Panel.Transform.GetChild(0).SceneObject;

    private Text SpeechText => TextChild.GetComponent<Text>() ?? throw new InvalidOperationException($"'{TextChild.Name}' carries no text");

    private SceneObject HintImage => Panel.Transform.GetChild(1).SceneObject;

    private MoveCameraTutorial Camera => moveCameraTutorial ?? throw new InvalidOperationException("the walkthrough has not found its camera yet");

    /// <summary>True while the message's text is on screen, the only time a touch can dismiss it.</summary>
    public bool TextShown => TextChild.ActiveSelf;

    private void TryDismiss()
    {
        if (!TextShown || !canMoveTutorial || (Time.TimeScale != 0 && speedForce != 0)) return;
        if (Time.TimeScale == 0) Time.TimeScale = 1;
        else speedForce = RunSpeed;
        TextChild.SetActive(false);
        StartRoutine(TransparencyImageGubbo());
        if (skins != null && !skins.ActiveSelf)
        {
            skins.SetActive(true);
            arrowEnd?.SetActive(false);
        }
        Panel.SetActive(false);
        ScheduleNextStep();
    }

    private void ScheduleNextStep()
    {
        if (tutorialFallFlat)
        {
            Invoke(TutorialFallFlat, 2f);
        }
        else if (tutorialHoldMove)
        {
            arrow?.SetActive(false);
            canMove = true;
            Camera.ReturnOrigin();
            tutorialHoldMove = false;
            Invoke(TutorialHoldMove, 2f);
        }
        else if (tutorialJump)
        {
            Invoke(TutorialJump, 2f);
        }
        else if (tutorialPortalPieces)
        {
            HintImage.SetActive(false);
            Invoke(TutorialPortalPieces, 2f);
        }
        else if (tutorialCoins)
        {
            if (coins != null)
            {
                coins.SetActive(true);
                coins.Transform.DetachFromParent();
            }
            fader?.SceneObject.SetActive(false);
            Camera.RestoreLookAt();
            Invoke(TutorialCoins, 1f);
        }
        else if (tutorialJumper)
        {
            // The trampoline waits for the first coin the hero picks up.
        }
        else if (tutorialBeCareful)
        {
            Invoke(TutorialBeCareful, 3f);
        }
        else if (endGame)
        {
            Invoke(TutorialEndGame, 2f);
        }
    }

    // A step runs once: a coin taken early leaves the coins step scheduled twice (before the trampoline and again
    // after it), and the second call finds its flag already cleared.
    public void TutorialFallFlat()
    {
        if (!tutorialFallFlat) return;
        tutorialFallFlat = false;
        arrow?.SetActive(true);
        Time.TimeScale = 0;
        Camera.StartRotate();
        Portrait(gubbo1);
        ShowMessage(WalkthroughTexts.FallFlat);
    }

    public void TutorialHoldMove()
    {
        canMoveTutorial = false;
        canMove = true;
        speedForce = 0;
        HintImage.SetActive(true);
        ShowMessage(WalkthroughTexts.HoldMove);
    }

    public void TutorialJump()
    {
        if (!tutorialJump) return;
        tutorialJump = false;
        speedForce = 0;
        if (moveHold != null)
        {
            moveHold.minimumH = 0;
            moveHold.maximumH = 0;
            moveHold.minimumV = 0;
            moveHold.maximumV = 200;
        }
        HintImage.SetActive(true);
        ShowMessage(WalkthroughTexts.Jump);
    }

    public void TutorialPortalPieces()
    {
        if (!tutorialPortalPieces) return;
        tutorialPortalPieces = false;
        fader?.SceneObject.SetActive(true);
        Time.TimeScale = 0;
        Camera.MovePiece();
        ShowMessage(WalkthroughTexts.PortalPieces);
    }

    public void TutorialCoins()
    {
        if (!tutorialCoins) return;
        tutorialCoins = false;
        Portrait(gubbo2);
        Time.TimeScale = 0;
        ShowMessage(WalkthroughTexts.Coins);
    }

    /// <summary>The trampoline step, called by the contact rules at the first coin the hero picks up.</summary>
    public void TutorialJumper()
    {
        if (!tutorialJumper) return;
        tutorialJumper = false;
        Time.TimeScale = 0;
        if (jumper != null)
        {
            jumper.SetActive(true);
            jumper.Transform.DetachFromParent();
            var p = jumper.Transform.Position;
            jumper.Transform.Position = p with { Y = 0 };
        }
        ShowMessage(WalkthroughTexts.Jumper);
    }

    public void TutorialBeCareful()
    {
        if (!tutorialBeCareful) return;
        tutorialBeCareful = false;
        Time.TimeScale = 0;
        Portrait(gubbo3);
        ShowMessage(WalkthroughTexts.BeCareful);
    }

    public void TutorialEndGame()
    {
        if (!endGame) return;
        Settings.SetInt(SettingsKeys.Complete, 1);
        endGame = false;
        arrowEnd?.SetActive(true);
        skins?.SetActive(false);
        if (pieceEnd != null)
        {
            pieceEnd.SetActive(true);
            pieceEnd.Transform.DetachFromParent();
        }
        Time.TimeScale = 0;
        Portrait(gubbo1);
        ShowMessage(WalkthroughTexts.EndGame);
    }

    private void Portrait(string? sprite)
    {
        if (gubboy != null) gubboy.Sprite = sprite;
    }

    // A language index the game does not have leaves the words of the message before.
    private void ShowMessage(string key)
    {
        Panel.SetActive(true);
        int language = LenguageUpdate.currentLenguage;
        if (language is LenguageUpdate.English or LenguageUpdate.Spanish) SpeechText.Value = GameTexts.Of(key, language);
        StartRoutine(OpacityImageGubbo());
    }

    /// <summary>Fades the portrait in, one step a displayed frame (paused or not), then shows the text.</summary>
    public IEnumerator OpacityImageGubbo()
    {
        var image = gubboy!;
        var color = image.Color;
        while (color.A < ShownAlpha)
        {
            color = color.WithAlpha(Lerp(color.A, 1, FadeStep));
            image.Color = color;
            yield return Wait.Frame;
        }
        TextChild.SetActive(true);
        yield return Wait.Frame;
    }

    /// <summary>Fades the portrait out; it goes on after the panel is hidden, so the next message fades in from clear.</summary>
    public IEnumerator TransparencyImageGubbo()
    {
        var image = gubboy!;
        var color = image.Color;
        while (color.A > HiddenAlpha)
        {
            color = color.WithAlpha(Lerp(color.A, 0, FadeStep));
            image.Color = color;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void ComprobateSwiping()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (SwipeRule.Track(touches[i], ref fingerUpPos, ref fingerDownPos, ref _sawFingerDown)) DetectSwipe();
    }

    private void DetectSwipe()
    {
        float vertical = MathF.Abs(fingerDownPos.Y - fingerUpPos.Y);
        float horizontal = MathF.Abs(fingerDownPos.X - fingerUpPos.X);
        if (vertical > horizontal)
        {
            if (fingerDownPos.Y - fingerUpPos.Y > SwipeThreshold) OnSwipeUp();
            fingerUpPos = fingerDownPos;
        }
        else if (vertical < horizontal && fingerDownPos.X - fingerUpPos.X > SwipeThreshold && !canMoveTutorial)
        {
            // The hold-move lesson is learnt: the next new touch may dismiss it. The start point stays put.
            canMoveTutorial = true;
            speedForce = 0;
        }
    }

    private void OnSwipeUp()
    {
        if (!(IsOnFloor() || (isGrounded() && canJump))) return;
        animator?.SetTrigger(Random.Value() <= 0.5f ? "Jump" : "Jump2");
        if (rb != null) rb.Velocity += new Vector3(0, jumpForce, 0);
        canJump = false;
    }

    /// <summary>The launch of a teleport pad: exactly <see cref="jumpTP"/> upwards, with no animation.</summary>
    public void JumpTP()
    {
        var body = rb ?? throw new InvalidOperationException($"the walkthrough on '{Name}' has no rigid body");
        body.Velocity = Vector3.Zero;
        body.Velocity += new Vector3(0, jumpTP, 0);
    }

    /// <summary>Resting or nearly so: the vertical speed lies between -0.4 and 0.1.</summary>
    public bool isGrounded()
    {
        if (rb == null) return false;
        float vy = rb.Velocity.Y;
        return vy >= -0.4f && vy <= 0.1f;
    }

    private bool IsOnFloor() => isGrounded() && Transform.Position.Y < 0.07f;
}
