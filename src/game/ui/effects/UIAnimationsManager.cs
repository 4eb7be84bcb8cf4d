using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Makes a screen's items pop in one after another each time the screen is shown. Times are in seconds.</summary>
public sealed class UIAnimationsManager : Component
{
    private const float FadeStepsPerSecond = 60f;
    private const float LoopRestSeconds = 1f;

    // The keys of the tween tables.
    private const string xAxis = "x";
    private const string yAxis = "y";
    private const string zAxis = "z";
    private const string timeHash = "time";
    private const string easeType = "easeType";
    private const string ignoreTimeScale = "ignoretimescale";

    public List<SceneObject> scaleAbleItems = [];

    /// <summary>Hidden until the last of the others has had its turn.</summary>
    public List<SceneObject> nonScaleAbleItems = [];

    public bool isInitialDelay;
    public float initialDelay;
    public float scaleTime = 1f;
    public float nextScaleDelay = 0.3f;

    /// <summary>The length of an item's fade-in.</summary>
    public float appearTime = 1f;

    /// <summary>Despite its name, the angle in degrees that an item turns to.</summary>
    public float noOfRotations = 2f;

    /// <summary>Fade each item's image in, to white.</summary>
    public bool alphaChange;

    /// <summary>Scale from <see cref="scaleFrom"/> to <see cref="scaleTo"/> rather than from 0 to 1; images turn white.</summary>
    public bool fromTo;

    public Vector3 scaleFrom;
    public Vector3 scaleTo;

    /// <summary>Wait and scale in real time.</summary>
    public bool ignoreTime;

    public bool inLoop;
    public ScaleType scaleType;
    public AnimationType animationType;

    /// <summary>Set it to have the sequence start again in the next frame.</summary>
    public bool reFresh;

    private float loopDelay;
    private float resetTime;

    /// <summary>The eases by the names that a tween table takes.</summary>
    public enum ScaleType
    {
        linear,
        easeOutBack,
        easeInBack,
        easeInBounce,
        easeOutBounce,
        easeOutElastic,
        easeInElastic,
    }

    /// <summary>The axis about which items turn: none, x, y or z.</summary>
    public enum AnimationType
    {
        firstAnimType,
        secondAnimType,
        thirdAnimType,
        forthAnimType,
    }

    private string? RotationAxis => animationType switch
    {
        AnimationType.secondAnimType => xAxis,
        AnimationType.thirdAnimType => yAxis,
        AnimationType.forthAnimType => zAxis,
        _ => null,
    };

    protected override void OnEnable()
    {
        loopDelay = scaleTime * scaleAbleItems.Count + nextScaleDelay + initialDelay + LoopRestSeconds;
        Begin();
    }

    protected override void OnFrame()
    {
        if (reFresh)
        {
            reFresh = false;
            Begin();
        }

        if (!inLoop)
            return;
        if (loopDelay <= resetTime)
            (resetTime, reFresh) = (0f, true);
        resetTime += Clock.DeltaTime;
    }

    private void Begin()
    {
        scaleAbleItems.ForEach(Hide);
        if (scaleAbleItems.Count > 0)
            Run(AnimEffectAction());
        nonScaleAbleItems.ForEach(item => item.SetActive(false));
    }

    private void Hide(SceneObject item)
    {
        item.Get<ValueTween>()?.DestroyNow();
        item.Transform.LocalScale = fromTo ? scaleFrom : Vector3.Zero;
        if (fromTo || alphaChange)
            item.Get<Image>()?.Color = Color.Clear;
        item.SetActive(false);
    }

    private IEnumerable<Wait> AnimEffectAction()
    {
        if (isInitialDelay)
            yield return Pause(initialDelay);

        for (int i = 0; i < scaleAbleItems.Count; i++)
        {
            Reveal(scaleAbleItems[i]);
            yield return Pause(nextScaleDelay);
        }
        nonScaleAbleItems.ForEach(item => item.SetActive(true));
    }

    private void Reveal(SceneObject item)
    {
        item.SetActive(true);
        if (fromTo)
            item.Get<Image>()?.Color = Color.White;

        Vector3 goal = fromTo ? scaleTo : Vector3.One;
        new TweenTable(xAxis, goal.X, yAxis, goal.Y, zAxis, goal.Z, timeHash, scaleTime, ignoreTimeScale, ignoreTime,
            easeType, scaleType.ToString()).Scale(item);
        if (RotationAxis is { } axis)
            new TweenTable(axis, noOfRotations, timeHash, scaleTime, easeType, Ease.Linear).Rotate(item);
        if (alphaChange)
            Run(TransparencyManager(item));
    }

    private IEnumerable<Wait> TransparencyManager(SceneObject refItem)
    {
        float steps = appearTime * FadeStepsPerSecond;
        for (int done = 0; done < steps; done++)
        {
            yield return Pause(appearTime / FadeStepsPerSecond);
            if (refItem.Get<Image>() is { } image)
                image.Color = Color.White with { A = image.Alpha + 1f / steps };
        }
    }

    private Wait Pause(float seconds) => ignoreTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
}
