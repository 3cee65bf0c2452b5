using System.Numerics;

namespace Backlot.Game;

public static partial class UIUtil
{
    /// <summary>A displayed number that moves to its target over a fixed time.</summary>
    public abstract class TimedScoreUpdate<T>(float duration, T current) where T : struct, INumber<T>
    {
        private T _currentScore = current;
        private T _startScore;
        private T _scoreTarget;
        private float _timeRemain;
        private readonly float _timerDuration = duration;

        public bool IsComplete => _timeRemain <= 0;

        public T GetCurrentValue() => _currentScore;

        public void SetCurrentScore(T value) => _currentScore = _startScore = _scoreTarget = value;

        public void Reset() => SetCurrentScore(T.Zero);

        /// <summary>Raises the target, and takes the full time again from the value shown.</summary>
        public void IncrementScore(T amount)
        {
            _timeRemain = _timerDuration;
            _startScore = _currentScore;
            _scoreTarget += amount;
        }

        public void Update()
        {
            if (IsComplete)
                return;
            _timeRemain = Math.Max(0, _timeRemain - Time.Delta);
            _currentScore = IsComplete ? _scoreTarget : Lerp(_startScore, _scoreTarget, 1 - _timeRemain / _timerDuration);
        }

        private static T Lerp(T start, T target, float fraction) =>
            T.CreateTruncating(Maths.Lerp(float.CreateTruncating(start), float.CreateTruncating(target), fraction));
    }

    /// <summary>A timed counter of whole numbers.</summary>
    public sealed class TimedIntScoreUpdate(float duration, int current) : TimedScoreUpdate<int>(duration, current);

    /// <summary>A timed counter of fractions.</summary>
    public sealed class TimedFloatScoreUpdate(float duration, float current) : TimedScoreUpdate<float>(duration, current);
}
