/*
 * Declares an empty static class, with no state or behaviour.
 */
namespace Backlot.Engine;

internal static class Placeholder;
