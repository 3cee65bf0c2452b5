/*
 * Shows a step by cloning its element under the tutorial's own transform and wiring the clone's
 * buttons to the step. SetupTutorialUI builds the clone, and FollowOriginal then keeps it and the
 * tap marker on the element, once at set-up and again from Tick. Swap decides which of the two is
 * visible, and RemoveHighlight puts the element back and destroys the clone. All of them share
 * original, clone and button, which are null while nothing is highlighted.
 */
namespace Backlot.Game;

// A live copy of the element to press stands above the darkening, with a marker on its button.
public sealed partial class PurchaseTutorial
{
    /// <summary>The darkening laid over the screen behind the element to press.</summary>
    public required SceneObject blackoutOverlay;

    /// <summary>The tap marker: each child is one pointer sprite.</summary>
    public required Panel tapInstruction;

    /// <summary>
    /// Set and cleared together with button; original alone can be null after a set-up that failed
    /// to find its element.
    /// </summary>
    private SceneObject? original, clone;
    private Button? button;

    /// <summary>
    /// Leaves the darkening on even when the element is missing, so that EmptyStepTapped can still
    /// carry the player past the step.
    /// </summary>
    public void SetupTutorialUI()
    {
        SkyMite.Log("[PurchaseTutorial] SetupTutorialUI");
        if (GetCurrentStep() is not { } step)
            return;
        blackoutOverlay.SetActive(true);
        original = HighlightedBy(step);
        if (original is null)
        {
            SkyMite.LogError($"[PurchaseTutorial] Unable to find object {step.highlightedObjectRef}");
            return;
        }

        clone = original.Clone(Transform);
        clone.Name = original.Name;
        clone.SetLayerRecursively(Object.Layer);
        HoldSize(clone, original);
        // Must precede EnableClone, which shows the tap marker only once a button has been chosen.
        BindButtons(step, clone, original);
        FollowOriginal();
        EnableClone();
        // Looks the label up inside the clone, so the element's own price text is not touched and
        // needs no restoring.
        if (step.buttonText != "" && step.priceLabelRef.GetSceneObject(clone.Transform)?.Get<Label>() is { } price)
        {
            price.Object.SetActive(true);
            price.Text = Texts.Get(step.buttonText);
        }
    }

    /// <summary>
    /// Offsets are fractions of the button's widget: at 200 by 80, Above gives (-50, 60) and Right
    /// gives (150, -40). Center or no step gives zero.
    /// </summary>
    public void PositionTapInstruction()
    {
        if (button?.GetInChildren<Widget>() is not { Width: var width, Height: var height } target)
            return;
        var location = GetCurrentStep()?.tapLocation;
        var offset = location switch
        {
            TutorialStep.ETapLocation.Above => new Vector3(-width / 4, height * 0.75f, 0),
            TutorialStep.ETapLocation.Below => new Vector3(width / 2, -height / 2, 0),
            TutorialStep.ETapLocation.Right => new Vector3(width * 0.75f, -height / 2, 0),
            TutorialStep.ETapLocation.Left => new Vector3(-width / 4, -height / 2, 0),
            _ => Vector3.Zero,
        };
        foreach (var pointer in tapInstruction.Transform.Children)
        {
            // Starts again from the button's position each time, because this runs every frame and
            // the offset would otherwise add up.
            pointer.Position = target.Transform.Position;
            pointer.LocalPosition += offset;
            pointer.LocalEulerAngles = new Vector3(0, 0, location == TutorialStep.ETapLocation.Above ? 180 : 0);
            pointer.Get<Sprite>()?.Flip = location == TutorialStep.ETapLocation.Left ? Flip.Horizontal : Flip.None;
        }
    }

    /// <summary>
    /// Takes the largest width and the largest height separately: 40 by 90 and 60 by 30 give 60 by
    /// 90. Inactive widgets count, so the result does not depend on the marker being shown.
    /// </summary>
    public Vector2 GetTapBounds() => tapInstruction.GetAllInChildren<Widget>(includeInactive: true)
        .Aggregate(Vector2.Zero, (most, widget) => new Vector2(Math.Max(most.X, widget.Width), Math.Max(most.Y, widget.Height)));

    public void EnableClone() => Swap(showCopy: true);

    public void EnableOriginal() => Swap(showCopy: false);

    /// <summary>
    /// Switches the centring on only for the scroll; RemoveHighlight switches it off again when the
    /// step ends.
    /// </summary>
    public void ScrollToItem()
    {
        if (GetCurrentStep() is not { } step || HighlightedBy(step) is not { } element || CentringOf(element) is not { } centring)
            return;
        centring.Enabled = true;
        centring.CenterOn(element.Transform);
    }

    public void scrollToItemDone()
    {
    }

    private static SceneObject? HighlightedBy(TutorialStep step) =>
        step.highlightedObjectRef.GetSceneObject(step.panel.Transform);

    private static Centring? CentringOf(SceneObject element) =>
        element.GetInParents<ScrollView>(includeInactive: true)?.Transform.Children.FirstOrDefault()?.Get<Centring>();

    /// <summary>Away from its own parent, the copy must not be laid out anew.</summary>
    private static void HoldSize(SceneObject copy, SceneObject element)
    {
        copy.Get<Anchor>()?.DestroyNow();
        if (copy.Get<Widget>() is { } widget && element.Get<Widget>() is { } model)
            (widget.Width, widget.Height) = (model.Width, model.Height);
    }

    /// <summary>
    /// Pairs the copy's buttons with the element's by position, which relies on both trees having
    /// the same order. With no chosen button every pair is wired and the last becomes the marker's
    /// target; otherwise only the chosen one is wired and the rest do nothing.
    /// </summary>
    private void BindButtons(TutorialStep step, SceneObject copy, SceneObject element)
    {
        var chosen = step.buttonRef.GetSceneObject(copy.Transform);
        button = chosen?.GetInChildren<Button>();
        foreach (var (copied, real) in copy.GetAllInChildren<Button>().Zip(element.GetAllInChildren<Button>()))
        {
            copied.Clicked.Clear();
            if (chosen is not null && copied != button)
                continue;
            button = copied;
            // Added ahead of the real click, so the step has normally advanced when the purchase
            // runs; IsPurchaseFree looks one step back for that reason.
            copied.Clicked.Add(step.stepCompleteCallback ?? NextStep);
            copied.Clicked.Add(real.Clicked.Invoke);
        }
    }

    private void FollowOriginal()
    {
        if (!clone.Exists() || !original.Exists())
            return;
        clone.Transform.SetPose(original.Transform.Position, original.Transform.Rotation);
        clone.Transform.LocalScale = original.Transform.LocalScale;
        PositionTapInstruction();
    }

    private void Swap(bool showCopy)
    {
        tapInstruction.Object.SetActive(showCopy && button is not null);
        clone?.SetActive(showCopy);
        if (!original.Exists())
            return;

        // A row or column lays out only its active children: the element stays, under its copy, so that its neighbours
        // keep their places.
        original.SetActive(!showCopy || original.Transform.Parent?.Get<Stacker>() is not null);
        // While the copy is up the grid also counts inactive cells, so the hidden element keeps
        // its gap; the flag must be set before Reposition.
        if (original.Transform.Parent?.Get<Grid>() is { } grid)
        {
            grid.hideInactive = !showCopy;
            grid.Reposition();
        }
    }

    /// <summary>
    /// Harmless to repeat, as happens when NextStep ends in FinishTutorial: with the fields null it
    /// only hides the marker again. EnableOriginal must run before they are cleared.
    /// </summary>
    private void RemoveHighlight()
    {
        if (original.Exists())
            CentringOf(original)?.Enabled = false;
        EnableOriginal();
        clone?.Destroy();
        (original, clone, button) = (null, null, null);
    }
}
