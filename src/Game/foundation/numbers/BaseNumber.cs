namespace MirkaUtils.Render2D;

/// <summary>A whole number drawn as one sprite per character. Renders are reused, and no text is formatted.</summary>
public abstract partial class BaseNumber : Component
{
    public const float EPSILON = 0.001f;

    const int SeparatorCode = 10;

    public MetricPrefixSetup metricPrefixSetup = new();
    public NumberAlignment aligment = NumberAlignment.LEFT;
    public Color color = Color.White;
    public NumberRectTransofrm digitRectTransform = new();

    protected readonly List<DigitRender> digitImages = [];

    /// <summary>Indices into <see cref="sprites"/>, the most significant first.</summary>
    readonly List<int> digits = [];
    IReadOnlyList<Sprite> _sprites = [];
    bool _useDot;
    float _digitSpace;
    bool _separateWidth;
    Node? _digitContainer;
    int _number;
    int nCharacter;
    bool initedInScene;

    /// <summary>The digits 0 to 9, then the thousands separator.</summary>
    public IReadOnlyList<Sprite> sprites
    {
        get => _sprites;
        set
        {
            if (Change(ref _sprites, value))
                UpdateDigitImages();
        }
    }

    /// <summary>Separates groups of three digits, except in the shortened form.</summary>
    public bool useDot
    {
        get => _useDot;
        set
        {
            if (Change(ref _useDot, value))
                UpdateValue();
        }
    }

    public float digitSpace
    {
        get => _digitSpace;
        set
        {
            if (MathF.Abs(value - _digitSpace) > EPSILON && Change(ref _digitSpace, value))
                UpdateDigitImagePos();
        }
    }

    /// <summary>Each character is as wide as its own sprite's aspect makes it.</summary>
    public bool separateWidth
    {
        get => _separateWidth;
        set
        {
            if (!Change(ref _separateWidth, value))
                return;
            UpdateDigitImages();
            UpdateDigitImagePos();
        }
    }

    /// <summary>Never negative.</summary>
    public int numberValue
    {
        get => _number;
        set
        {
            if (value == _number && initedInScene)
                return;
            _number = Math.Max(0, value);
            if (Node is not null)
                UpdateValue();
        }
    }

    public int nRenderElement => nCharacter;

    public Node digitContainer => _digitContainer ??= Node.AddChild(NewContainer());

    /// <summary>The width of all characters and their gaps, in the container's units.</summary>
    protected float drawnWidth { get; private set; }

    /// <summary>The container's units per pixel of the settings.</summary>
    protected virtual float unitsPerPixel => 1;

    public virtual void UpdateValue()
    {
        UpdateDigits();
        UpdateDigitImages();
        UpdateDigitImagePos();
    }

    public virtual void SetAllNumberColor(Color pColor)
    {
        color = pColor;
        foreach (var render in digitImages)
            render.color = pColor;
    }

    /// <summary>Takes the character size from the template, else from the first sprite.</summary>
    public abstract void UpdateDigitSize();

    protected override void OnStart()
    {
        UpdateValue();
        initedInScene = true;
    }

    protected virtual Node NewContainer() => new("DigitContainer");

    /// <summary>A render for a node that shows a character; none for any other node.</summary>
    protected abstract DigitRender? RenderOf(Node node);

    protected abstract Node NewDigit(string name);

    protected virtual float PitchOf(DigitRender render) => render.size_x;

    protected virtual void UpdateDigits()
    {
        // Gathered from the least significant up, then turned round once.
        digits.Clear();
        digits.Add(_number % 10);
        for (int rest = _number / 10, place = 1; rest > 0; rest /= 10, place++)
        {
            if (place % 3 == 0 && _useDot && !metricPrefixSetup.useMetricPrefix)
                digits.Add(SeparatorCode);
            digits.Add(rest % 10);
        }

        digits.Reverse();
    }

    protected virtual void UpdateDigitImages()
    {
        CheckDigitImagePointer();
        if (metricPrefixSetup.useMetricPrefix)
            UpdateDigitImagesMetricPrefix();
        else
            UpdateDigitImagesNormal();
        for (var i = nCharacter; i < digitImages.Count; i++)
            digitImages[i].Node.SetActive(false);
    }

    /// <summary>Drops the renders that were destroyed from outside, and adopts those that were put in.</summary>
    protected virtual void CheckDigitImagePointer()
    {
        // A render is rarely destroyed from outside, so the list is only rebuilt when one is found.
        for (var i = 0; i < digitImages.Count; i++)
        {
            if (digitImages[i].Node.IsDestroyed)
            {
                digitImages.RemoveAll(static render => render.Node.IsDestroyed);
                break;
            }
        }

        if (digitContainer.Children.Count > digitImages.Count)
            Adopt();
    }

    protected virtual void UpdateDigitImagesNormal()
    {
        nCharacter = digits.Count;
        for (var i = 0; i < nCharacter; i++)
            Show(i, SpriteOf(digits[i]));
    }

    protected virtual void UpdateDigitImagesMetricPrefix()
    {
        if (!ProcessMetricPrefixData(out var length, out var dotPos, out var unitSprite))
        {
            UpdateDigitImagesNormal();
            return;
        }

        nCharacter = length;
        for (var i = 0; i < length - 1; i++)
            Show(i, i == dotPos ? metricPrefixSetup.dot : SpriteOf(digits[i > dotPos ? i - 1 : i]));
        Show(length - 1, unitSprite);
    }

    /// <summary>False when the number is too small for any sign that is set.</summary>
    protected virtual bool ProcessMetricPrefixData(out int length, out int dotPos, out Sprite? unitSprite)
    {
        (unitSprite, dotPos) = (digits.Count, metricPrefixSetup) switch
        {
            ( > 9, { billion: { } sign }) => (sign, digits.Count - 9),
            ( > 6, { million: { } sign }) => (sign, digits.Count - 6),
            ( > 3, { kilo: { } sign }) => (sign, digits.Count - 3),
            _ => (default(Sprite), -1),
        };
        length = Math.Min(digits.Count, dotPos + metricPrefixSetup.nCharAfterDot) + 2;
        return unitSprite is not null;
    }

    protected virtual void AddDigitImage() =>
        digitImages.Add(RenderOf(digitContainer.AddChild(NewDigit($"digit_{digitImages.Count}")))!);

    protected virtual void SetupDigitImage(DigitRender pDigitRender)
    {
        pDigitRender.Node.SetActive(true);
        pDigitRender.Node.LocalAngles = digitRectTransform.localRot;
        pDigitRender.Node.LocalScale = digitRectTransform.localScale;
        pDigitRender.color = color;
    }

    protected virtual void UpdateDigitImagePos()
    {
        var gap = _digitSpace * unitsPerPixel;
        drawnWidth = gap * (nCharacter - 1);
        for (var i = 0; i < nCharacter; i++)
            drawnWidth += PitchOf(digitImages[i]);
        var x = aligment == NumberAlignment.LEFT ? 0
            : aligment == NumberAlignment.RIGHT ? -drawnWidth : -drawnWidth / 2;
        for (var i = 0; i < nCharacter; i++)
        {
            var pitch = PitchOf(digitImages[i]);
            digitImages[i].Node.LocalPosition = new(x + pitch / 2, 0, 0);
            x += pitch + gap;
        }
    }

    /// <summary>The character height, with the width that the sprite's aspect gives it.</summary>
    protected Vector2 NaturalSize(Sprite sprite) => sprite.Size * (digitRectTransform.sizeDelta.Y / sprite.Size.Y);

    /// <summary>Stores a setting, and answers whether anything is drawn that it changes.</summary>
    bool Change<T>(ref T setting, T value)
    {
        var changed = !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
        return changed && nCharacter > 0;
    }

    Sprite? SpriteOf(int code) => code < _sprites.Count ? _sprites[code] : null;

    void Show(int position, Sprite? sprite)
    {
        if (position == digitImages.Count)
            AddDigitImage();
        if (sprite is null)
            return;
        digitImages[position].sprite = sprite;
        SetupDigitImage(digitImages[position]);
    }

    void Adopt() => digitImages.AddRange([
        .. digitContainer.Children
            .Where(child => child.IsActiveSelf && !digitImages.Exists(render => render.Node == child))
            .Select(RenderOf)
            .OfType<DigitRender>(),
    ]);
}
