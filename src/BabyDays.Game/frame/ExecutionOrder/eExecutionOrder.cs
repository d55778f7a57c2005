/*
 * A class, not an enum, that adds nothing to eExecutionOrderBase.
 */
namespace BabyDays.Game;

public class eExecutionOrder : eExecutionOrderBase
{
}
