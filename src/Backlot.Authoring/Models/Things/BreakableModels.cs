/*
 * Makes heaps in two states, whole and in pieces, and registers each as a complete object. Boxes
 * and Melons model both states and pass them to Breakable with their own effect and sound.
 * Breakable hangs both under one parent and gives its BreakableObjectModel the references it
 * needs.
 */
using static Backlot.Authoring.Palette;

namespace Backlot.Authoring;

/// <summary>Harmless heaps that burst when the hero runs through them. They wear no warning colours.</summary>
internal static class BreakableModels
{
    public static void Register()
    {
        ThingTemplates.AddModel(Boxes);
        ThingTemplates.AddModel(Melons);
    }

    private static SceneObject Boxes()
    {
        var box = new Model()
            .Box((0.66f, 0.55f, 0.66f), Sand, 0.02f).On(0, 0, 0)
            .Box((0.14f, 0.3f, 0.68f), Brown).On(0, 0.26f, 0)
            .Quad(0.16f, 0.12f, White).At(0.19f, 0.14f, -0.345f);
        var stack = new Model()
            .Add(box).Turn(0, 8, 0).At(-0.74f, 0, 0.5f).Repeat(3, (0.74f, 0, 0.05f))
            .Add(box).Turn(0, -12, 0).At(-0.37f, 0.55f, 0.55f).Repeat(2, (0.76f, 0, 0));
        // The order matters: the piece is set 0.7 off the axis, Around makes a ring of five, and
        // only then does At move the ring to z 0.8.
        var flattened = new Model().Box((0.7f, 0.04f, 0.5f), Sand).Turn(0, 25, 0).On(0.7f, 0, 0).Around(5).At(0, 0, 0.8f);
        return Breakable(stack, flattened, TrackEffects.kCardboard, Sounds.Smash);
    }

    private static SceneObject Melons()
    {
        var melon = new Model().Sphere(0.3f, Leaf, 7).Stripes(Lime, 0.15f, Vector3.Right).Scale(1, 1, 1.2f);
        // The upper three start at -0.56, half a step of 0.56 in from the lower four, so each lies
        // over a gap.
        var heap = new Model()
            .Box((2.3f, 0.1f, 1), Wood).On(0, 0, 0.5f)
            .Add(melon).At(-0.84f, 0.38f, 0.5f).Repeat(4, (0.56f, 0, 0))
            .Add(melon).At(-0.56f, 0.84f, 0.5f).Repeat(3, (0.56f, 0, 0));
        var halves = new Model()
            .Box((2.3f, 0.1f, 1), Wood).On(0, 0, 0.5f)
            .Cylinder(0.16f, 0.18f, Leaf, 8, top: 0.3f).Side(Vector3.Up, Red).On(0.9f, 0.05f, 0).Around(5).At(0, 0, 0.8f);
        return Breakable(heap, halves, TrackEffects.kMelon, Sounds.Splat);
    }

    private static SceneObject Breakable(Model whole, Model pieces, string effect, AudioClip sound)
    {
        SceneObject original = whole.ToObject("Original"), broken = pieces.ToObject("Broken");
        // Holds no model; its transform marks where the particles belong.
        var burst = new SceneObject("Burst") { At = new Vector3(0, 0.6f, 0.5f) };
        broken.SetActive(false);
        // The shadow belongs to the whole heap and not to the parent, so it is hidden together
        // with the heap.
        original.With(ThingParts.Shadow(3, 1.8f, 0.5f));
        return new SceneObject("Breakable", original, broken, burst, new BreakableObjectModel
        {
            original = original,
            broken = broken,
            sfx = sound,
            particlesName = effect,
            particlePlaceholder = burst.Transform,
        });
    }
}
