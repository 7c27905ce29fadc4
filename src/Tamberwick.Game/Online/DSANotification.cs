using Tamberwick.Services.Online;

namespace Tamberwick.Game.Online;

/// <summary>The popup that shows a message from the backend's operator.</summary>
public sealed class DSANotification : Component
{
    public required Label message;

    public void CreateMessageUI(Notification notification) => message.Show(notification.Message);
}
