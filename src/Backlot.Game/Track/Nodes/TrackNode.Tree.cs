namespace Backlot.Game;

public partial class TrackNode
{
    public TrackNode? parentNode { get; private set; }

    /// <summary>One slot for each output of the piece; an empty slot is a free output.</summary>
    public TrackNode?[] childNodes { get; private set; } = [];

    /// <summary>A test that a search of the tree puts to each node it visits.</summary>
    public interface IEvaluator<in T>
    {
        bool Evaluate(T node);
    }

    /// <summary>Finds the node that holds one piece; the one instance is shared, so a search by piece is not reentrant.</summary>
    public sealed class TrackBaseEvaluator : IEvaluator<TrackNode>
    {
        private TrackBase? target;

        public TrackBaseEvaluator Reset(TrackBase track)
        {
            target = track;
            return this;
        }

        public bool Evaluate(TrackNode node) => node.trackInstance == target;
    }

    /// <summary>Finds the nodes with a free output: the tips of the tree.</summary>
    public sealed class EmptyOutputsEvaluator : IEvaluator<TrackNode>
    {
        public bool Evaluate(TrackNode node) => node.HasEmptyOutputs;
    }

    public static readonly TrackBaseEvaluator EvaluatorIsTrackBase = new();
    public static readonly EmptyOutputsEvaluator EvaluatorHasEmptyOutputs = new();

    private bool HasEmptyOutputs => Array.IndexOf(childNodes, null) >= 0;

    /// <summary>Joins a child, moving it so that its input lies on this node's output.</summary>
    public void ConnectChild(TrackNode child, int outputId, int childInputId, Vector3 trackOffset)
    {
        (childNodes[outputId], child.parentNode) = (child, this);
        trackInstance.GetConnectionPosRot(TrackConnectionDirection.Output, outputId, out var output, out var outputRotation);
        child.trackInstance.GetConnectionPosRot(TrackConnectionDirection.Input, childInputId, out var input,
            out var inputRotation);

        var turn = outputRotation * Quaternion.Inverse(inputRotation);
        child.Transform.SetPose(output + turn * (child.Transform.Position + trackOffset - input),
            turn * child.Transform.Rotation);
        trackInstance.ConnectOutput(outputId, child.trackInstance, childInputId);
        child.FinaliseNodeMovement();
    }

    public void Disconnect()
    {
        parentNode?.DisconnectChild(this);
        foreach (var child in childNodes)
            child?.parentNode = null;
        Array.Clear(childNodes);
        trackInstance.DisconnectAll();
    }

    public void DisconnectChild(TrackNode child)
    {
        if (GetOutputIdOfChild(child) is >= 0 and var output)
            (childNodes[output], child.parentNode) = (null, null);
    }

    public int GetOutputIdOfChild(TrackNode child) => Array.IndexOf(childNodes, child);

    public TrackNode? GetAnyChildNode() => Array.Find(childNodes, static child => child is not null);

    public TrackNode FindRoot() => FindRoot(0, out _);

    /// <summary>Also turns a distance into this node into one from the root's start.</summary>
    public TrackNode FindRoot(float distance, out float distanceFromRoot)
    {
        var root = this;
        for (distanceFromRoot = distance; root.parentNode is { } parent; root = parent)
            distanceFromRoot += parent.GetApproxLength();
        return root;
    }

    /// <summary>The root itself is never tested.</summary>
    public TrackNode? FindNode(IEvaluator<TrackNode> evaluator) => FindRoot().FindNodeInDescendants(evaluator);

    public TrackNode? FindNodeWithTrack(TrackBase track) => FindNode(EvaluatorIsTrackBase.Reset(track));

    /// <summary>Children come before their own descendants.</summary>
    public TrackNode? FindNodeInDescendants(IEvaluator<TrackNode> evaluator)
    {
        foreach (var child in childNodes)
        {
            if (child is not null && evaluator.Evaluate(child))
                return child;
        }

        foreach (var child in childNodes)
        {
            if (child?.FindNodeInDescendants(evaluator) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Matching children come before their own descendants.</summary>
    public List<TrackNode> FindNodesInDescendants(List<TrackNode> found, IEvaluator<TrackNode> evaluator)
    {
        foreach (var child in childNodes)
        {
            if (child is not null && evaluator.Evaluate(child))
                found.Add(child);
        }

        foreach (var child in childNodes)
            child?.FindNodesInDescendants(found, evaluator);
        return found;
    }

    public List<TrackNode> FindTips(List<TrackNode> found)
    {
        if (HasEmptyOutputs)
            found.Add(this);
        return FindNodesInDescendants(found, EvaluatorHasEmptyOutputs);
    }

    public void FindAllDescendants(List<TrackNode> found, TrackNode? excluded)
    {
        foreach (var child in childNodes)
        {
            if (child is null || child == excluded)
                continue;
            found.Add(child);
            child.FindAllDescendants(found, excluded);
        }
    }

    /// <summary>Every node of the tree except this one and those that follow from it.</summary>
    public List<TrackNode> FindAllPrevious(List<TrackNode> found)
    {
        if (FindRoot() is var root && root == this)
            return found;
        found.Add(root);
        root.FindAllDescendants(found, this);
        return found;
    }

    public int FindMaxDepth(int currentDepth)
    {
        int depth = currentDepth + 1;
        foreach (var child in childNodes)
            depth = child?.FindMaxDepth(depth) ?? depth;
        return depth;
    }
}
