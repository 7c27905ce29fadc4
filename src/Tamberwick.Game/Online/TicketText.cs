namespace Tamberwick.Game.Online;

/// <summary>A label that shows the ticket balance, wherever it is on the home screens.</summary>
public sealed class TicketText : Component
{
    public required Label ticketText;

    public void SetTicketText(string text) => ticketText.Text = text;
}
