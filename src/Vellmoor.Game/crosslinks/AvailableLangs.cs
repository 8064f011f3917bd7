/*
 * Languages of the cross links panel; English is the default value.
 */
namespace Ostrel_common;

public enum AvailableLangs
{
    en = 0,
    ru = 1,
    de = 2,
    es = 3,
    pt = 4,
    fr = 5,
    cn = 6,
}
