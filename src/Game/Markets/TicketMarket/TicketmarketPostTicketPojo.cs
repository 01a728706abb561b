using Game.Social;

namespace Game.Markets;

/// <summary>A ticket offer placed (seller and type) or edited (its id), with the number of tickets and the price of one in gold.</summary>
public sealed class TicketmarketPostTicketPojo
{
    public long postedBy;
    public long id;
    public long productId;
    public string? productType;
    public double qty;
    public double rate;
    public long taskId;
    public List<TaskList>? taskList;
    public int stateId;
    public bool sysBuy;
}
