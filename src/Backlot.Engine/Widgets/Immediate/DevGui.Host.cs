namespace Backlot.Engine;

public static partial class DevGui
{
    /// <summary>
    /// Puts the canvas at the top of the interface when a window is first drawn, and gives each window a hit area so
    /// that the pointer does not reach the game through it. A frame with no window puts the canvas to sleep again.
    /// </summary>
    private static class CanvasHost
    {
        private const int kDepth = 1_000_000;

        private static SceneObject? s_Object;
        private static readonly List<HitArea> s_Areas = [];
        private static int s_Frame = -1, s_Used;

        public static void Show(Rect window, float scale)
        {
            if (!Wake())
                return;
            if (s_Used == s_Areas.Count)
            {
                var holder = new SceneObject("Window", new HitArea()) { Layer = s_Object!.Layer };
                holder.Transform.SetParent(s_Object.Transform, keepWorldPose: false);
                s_Areas.Add(holder.Get<HitArea>()!);
            }
            var hit = s_Areas[s_Used++];
            float ppu = WidgetRoot.PixelsPerUnit;
            var centre = window.Centre * scale;
            hit.Size = window.Size * scale / ppu;
            hit.Transform.LocalPosition = new Vector3(centre.X - Screen.Width / 2f, Screen.Height / 2f - centre.Y, 0) / ppu;
            hit.Enabled = true;
        }

        /// <summary>Keeps the canvas awake for this frame. False when the interface has no place for it.</summary>
        public static bool Wake()
        {
            if (!s_Object.Exists() && !Create())
                return false;
            if (s_Frame != Time.FrameCount)
            {
                (s_Frame, s_Used) = (Time.FrameCount, 0);
                foreach (var area in s_Areas)
                    area.Enabled = false;
                s_Object!.SetActive(true);
            }
            return true;
        }

        private static bool Create()
        {
            if (Scene.FindAll<WidgetRoot>().FirstOrDefault(root => !root.InWorld) is not { } root)
                return false;
            var top = root.GetAllInChildren<Camera>().Where(camera => camera.CullingMask != 0).MaxBy(camera => camera.Depth);
            int layer = top is null ? root.Object.Layer : System.Numerics.BitOperations.TrailingZeroCount(top.CullingMask);
            s_Object = new SceneObject("Developer Windows", new Panel { Depth = kDepth }, new Canvas { Depth = kDepth }, new Keeper())
            {
                Layer = layer,
            };
            s_Object.Transform.SetParent(root.Transform, keepWorldPose: false);
            s_Areas.Clear();
            return true;
        }

        private sealed class Keeper : Behaviour
        {
            protected override void Tick()
            {
                if (s_Frame < Time.FrameCount - 1)
                    Object.SetActive(false);
            }
        }
    }
}
