namespace Backlot.Game;

// The fields and sliders that edit the placement on the side being viewed.
public sealed partial class TShirtEditorController
{
    // While the tool itself writes a field or a slider, whose change events would otherwise come back as edits.
    private bool m_Writing;

    /// <summary>Writes the side being viewed to the fields and their sliders.</summary>
    public void AssignValuesToUI()
    {
        if (activeData is null)
            return;
        var side = viewingFront ? activeData.front : activeData.back;
        Write(rotationField, Invariant(side.rotation), side.rotation / 360);
        Write(scale, $"({Invariant(side.textureScale.X)}, {Invariant(side.textureScale.Y)})", side.textureScale.X / 20);
        Write(uOffset, Invariant(side.uvoffset.X), side.uvoffset.X * 0.5f + 0.5f);
        Write(vOffset, Invariant(side.uvoffset.Y), side.uvoffset.Y * 0.5f + 0.5f);
        Redress();
    }

    public void InputEvent_RotationChanged() => ValueChanged(Value.Rotation);

    public void InputEvent_ScaleChanged() => ValueChanged(Value.Scale);

    public void InputEvent_UChanged() => InputEvent_UVChanged(Value.U);

    public void InputEvent_VChanged() => InputEvent_UVChanged(Value.V);

    /// <summary>An edit of one component of the texture's offset.</summary>
    public void InputEvent_UVChanged(Value component) => ValueChanged(component);

    /// <summary>A value from a slider (0..1) of the side being viewed; answers the position the slider takes.</summary>
    public float? InputEvent_SliderChanged(Value value, float slider)
    {
        float amount = value switch
        {
            Value.Rotation => slider * 360,
            Value.Scale => slider * 20,
            _ => (slider - 0.5f) * 2,
        };
        return Store(value, amount);
    }

    /// <summary>A typed value of the side being viewed; answers the position its slider takes, none without a placement.</summary>
    public float? InputEvent_TextChanged(Value value, string text)
    {
        bool parsed = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed);
        float amount = value switch
        {
            Value.Rotation => ReduceRotation(parsed ? typed : 0),
            Value.Scale => Math.Clamp(parsed ? typed : 0, 0, 20),
            _ => Math.Clamp(parsed ? typed : 0, -1, 1),
        };
        return Store(value, amount);
    }

    /// <summary>
    /// A typed rotation brought into 0..360 by the remainder: 725 gives 5, 360 and 720 stay 360, -90 gives 270, and a value
    /// that is not a finite number gives 0.
    /// </summary>
    public static float ReduceRotation(float degrees)
    {
        if (!float.IsFinite(degrees))
            return 0;
        if (degrees > 360)
        {
            float rest = degrees % 360;
            return rest == 0 ? 360 : rest;
        }
        return degrees < 0 ? (degrees % 360 + 360) % 360 : degrees;
    }

    // The field or slider that raised the event edits the value; the other one of the pair follows it.
    private void ValueChanged(Value value)
    {
        if (m_Writing || activeData is null)
            return;
        this.CancelInvokeTB(nameof(SelectFlag));
        TextInput field = FieldOf(value);
        Slider? slider = field.Transform.Parent?.Object.GetInChildren<Slider>();
        if (TextInput.Current == field)
        {
            if (InputEvent_TextChanged(value, field.Text) is { } position && slider is not null)
                Write(() => slider.Value = position);
        }
        else if (ProgressBar.Current is Slider moved && moved == slider)
        {
            float amount = value switch
            {
                Value.Rotation => moved.Value * 360,
                Value.Scale => moved.Value * 20,
                _ => (moved.Value - 0.5f) * 2,
            };
            InputEvent_SliderChanged(value, moved.Value);
            Write(() => field.Text = Invariant(amount));
        }
        else
        {
            return;
        }
        Redress();
    }

    private TextInput FieldOf(Value value) => value switch
    {
        Value.Rotation => rotationField,
        Value.Scale => scale,
        Value.U => uOffset,
        _ => vOffset,
    };

    private void Write(TextInput field, string text, float position) => Write(() =>
    {
        field.Text = text;
        if (field.Transform.Parent?.Object.GetInChildren<Slider>() is { } slider)
            slider.Value = position;
    });

    private void Write(Action change)
    {
        m_Writing = true;
        try
        {
            change();
        }
        finally
        {
            m_Writing = false;
        }
    }

    private float? Store(Value value, float amount)
    {
        if (activeData is null)
            return null;
        var side = viewingFront ? activeData.front : activeData.back;
        switch (value)
        {
            case Value.Rotation:
                side.rotation = amount;
                return amount / 360;
            case Value.Scale:
                side.textureScale = new Vector2(amount, amount);
                return amount / 20;
            case Value.U:
                side.uvoffset = side.uvoffset with { X = amount };
                return amount * 0.5f + 0.5f;
            default:
                side.uvoffset = side.uvoffset with { Y = amount };
                return amount * 0.5f + 0.5f;
        }
    }

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
