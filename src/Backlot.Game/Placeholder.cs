/*
 * Declares one empty internal static class, with no state or behaviour.
 */
namespace Backlot.Game;

internal static class Placeholder;
