namespace Backlot.Game;

public sealed partial class PurchaseTutorial
{
    /// <summary>A sequence of steps.</summary>
    public sealed class Tutorial
    {
        /// <summary>Runs once before the first step, and may skip the tutorial.</summary>
        public Action? tutorialIsValid;

        /// <summary>The steps, in order.</summary>
        public TutorialStep[] Steps = [];
    }

    /// <summary>One thing to press.</summary>
    public sealed class TutorialStep
    {
        /// <summary>The step waits for this panel, or one of its family.</summary>
        public required Panel panel;

        /// <summary>The element that the step points at.</summary>
        public TutorialUIRef highlightedObjectRef = new();

        /// <summary>The button that completes the step; by default any inside the highlighted element.</summary>
        public TutorialUIRef buttonRef = new();

        /// <summary>The label that gets the text of the key <see cref="buttonText"/>.</summary>
        public TutorialUIRef priceLabelRef = new();

        /// <summary>Text key shown on the highlighted element's price instead of its price; empty keeps it.</summary>
        public string buttonText = "";

        /// <summary>Replaces the usual set-up.</summary>
        public Action? stepStartCallback;

        /// <summary>Runs every frame of the step.</summary>
        public Action? tutorialStepManualOverrideCallback;

        /// <summary>Replaces moving on to the next step.</summary>
        public Action? stepCompleteCallback;

        /// <summary>Lets the purchase that the step points at be made for nothing.</summary>
        public bool purchasesAreFree;

        /// <summary>Passes the step at once, without waiting for a press.</summary>
        public bool instantSkip;

        /// <summary>Where the tap marker stands about the element.</summary>
        public ETapLocation tapLocation;

        /// <summary>Shown while the step runs.</summary>
        public SceneObject? panelToDisplay;

        [NotCloned] public bool stepActivated;

        public enum ETapLocation { Above, Below, Right, Left, Center }
    }

    /// <summary>An element, or the name of one that may not have been built yet.</summary>
    public sealed class TutorialUIRef
    {
        /// <summary>The element itself, when known; null to find it by name.</summary>
        public SceneObject? highlightedObject;

        /// <summary>Name of the element below its parent; null for none.</summary>
        public string? highlightedObjectName;

        /// <summary>Where the element is looked for by name; null for the step's panel.</summary>
        public Transform? highlightedObjectParent;

        public TutorialUIRef()
        {
        }

        public TutorialUIRef(SceneObject element) => highlightedObject = element;

        public TutorialUIRef(string name, Transform? parent = null) =>
            (highlightedObjectName, highlightedObjectParent) = (name, parent);

        public SceneObject? GetSceneObject(Transform fallbackParent)
        {
            if (highlightedObject.Exists() || string.IsNullOrEmpty(highlightedObjectName))
                return highlightedObject;

            SetFallbackParent(fallbackParent);
            highlightedObject = highlightedObjectParent?.FindInChildren(highlightedObjectName)?.Object;
            if (highlightedObject is null)
                SkyMite.LogError($"[PurchaseTutorial] Unable to find object {this} in parent {highlightedObjectParent?.Name}");
            return highlightedObject;
        }

        public void SetFallbackParent(Transform parent)
        {
            if (!highlightedObjectParent.Exists())
                highlightedObjectParent = parent;
        }

        public override string ToString() =>
            highlightedObjectName is { Length: > 0 } name ? name : highlightedObject?.Name ?? "No name or object set";
    }
}
