namespace Backlot.Game;

public sealed partial class AnimationManager
{
    /// <summary>One clip. Its name is a group's, or that followed by "_In", "_Out" or "_Variant" and a number from 1.</summary>
    public sealed class AnimationItem
    {
        /// <summary>Name of the clip, by which the animation plays it.</summary>
        public required string m_Name;

        /// <summary>The clip; null for one that isn't loaded.</summary>
        public AnimationClip? m_Clip;

        /// <summary>Seconds of the cross-fade into it.</summary>
        public float m_BlendTime = 0.1f;

        /// <summary>What happens at the clip's end; null leaves it to the clip.</summary>
        public WrapMode? m_Loop;

        /// <summary>Playing speed; 1 is as authored.</summary>
        public float m_Speed = 1;

        /// <summary>Its weight when the group picks a variation.</summary>
        public float m_variantWeighting = 1;

        /// <summary>On a main item: the group that must go on with the matching variation.</summary>
        public string? linkedAnimName;
    }

    /// <summary>A main animation with its intro, outro and variations.</summary>
    public sealed class AnimationGrouping(string name)
    {
        internal const int kNoPreset = -1;
        private const int kBagSize = 10;

        private ShuffleBag<int>? weightShuffle;

        public AnimationItem? animIn { get; private set; }
        public AnimationItem? anim { get; private set; }
        public AnimationItem? animOut { get; private set; }
        public AnimationItem? activeAnim { get; private set; }
        public List<AnimationItem> variations { get; } = [];
        public AnimationGrouping? linkedAnim { get; internal set; }

        /// <summary>The variation that a linking group chose for this one; 0 is the main item.</summary>
        public int nextAnimVariation { get; internal set; } = kNoPreset;

        internal IEnumerable<AnimationItem> Items => new[] { animIn, anim, animOut }.OfType<AnimationItem>().Concat(variations);

        /// <summary>Takes effect at the next play.</summary>
        public void SetAnimGroupSpeed(float speed)
        {
            animIn?.m_Speed = speed;
            anim?.m_Speed = speed;
            animOut?.m_Speed = speed;
            foreach (AnimationItem variation in variations)
                variation.m_Speed = speed;
        }

        /// <summary>True when the group is then empty.</summary>
        public bool removeAnim(AnimationItem item)
        {
            if (!variations.Remove(item))
                (animIn, anim, animOut, activeAnim) = (Without(animIn), Without(anim), Without(animOut), Without(activeAnim));
            return !Items.Any();

            AnimationItem? Without(AnimationItem? held) => held == item ? null : held;
        }

        public AnimationItem? GetAnimFromSuffix(string suffix) =>
            Starts(suffix, "in") ? animIn : Starts(suffix, "out") ? animOut : anim;

        internal void Add(AnimationItem item, ReadOnlySpan<char> suffix)
        {
            if (Starts(suffix, "variant"))
                variations.Add(item);
            else if (Starts(suffix, "in"))
                (animIn, activeAnim) = (item, activeAnim ?? item);
            else if (Starts(suffix, "out"))
                (animOut, activeAnim) = (item, activeAnim ?? item);
            else
                activeAnim = anim = item;

            if (anim is null)
                return;
            foreach (AnimationItem variation in variations)
                (variation.m_Loop, variation.m_Speed, variation.m_BlendTime) = (anim.m_Loop, anim.m_Speed, anim.m_BlendTime);
        }

        internal void Preload(Animation animation)
        {
            AddState(animation, animIn, $"{name}_In");
            AddState(animation, anim, name);
            AddState(animation, animOut, $"{name}_Out");
            foreach (var (index, variation) in variations.Index())
                AddState(animation, variation, $"{name}_Variant{index + 1}");
            if (variations.Count > 0)
                weightShuffle = new ShuffleBag<int>(WeightTable());
        }

        internal AnimationItem? GetRandomAnim()
        {
            int preset = nextAnimVariation;
            nextAnimVariation = kNoPreset;
            if (weightShuffle is null)
                return anim;

            int choice = preset == kNoPreset ? weightShuffle.Next() : preset;
            linkedAnim?.nextAnimVariation = choice;
            return choice == 0 ? anim : variations.ElementAtOrDefault(choice - 1);
        }

        internal bool PlaysMainOrVariation(Animation animation)
        {
            foreach (AnimationItem variation in variations)
            {
                if (Plays(animation, variation))
                    return true;
            }

            return Plays(animation, anim);
        }

        internal bool PlaysAny(Animation animation) =>
            PlaysMainOrVariation(animation) || Plays(animation, animIn) || Plays(animation, animOut);

        private static bool Plays(Animation animation, AnimationItem? item) =>
            item is not null && animation.IsPlaying(item.m_Name);

        private static void AddState(Animation animation, AnimationItem? item, string stateName)
        {
            if (item?.m_Clip is null || animation[stateName] is not null)
                return;
            animation.AddClip(item.m_Clip, stateName).Wrap = item.m_Loop;
            animation.Play(stateName);
        }

        private IEnumerable<int> WeightTable()
        {
            float[] weights = [anim?.m_variantWeighting ?? 0, .. variations.Select(variation => variation.m_variantWeighting)];
            return weights
                .SelectMany((weight, choice) => Enumerable.Repeat(choice, Math.Max((int)(weight / weights.Sum() * kBagSize), 0)))
                .Concat(Enumerable.Repeat(0, kBagSize))
                .Take(kBagSize);
        }
    }
}
