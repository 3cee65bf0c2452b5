namespace Backlot.Game;

/// <summary>The language codes. A value's name is the name of its table.</summary>
public enum LanguageEnum
{
    da, de, en, es, fi, fr, it, ja, ko, nl, no, pl, pt, pt_br, ru, sv, th, tr, us, vi, zh_cn, zh_tw, Gibberish,
}
