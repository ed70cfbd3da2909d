namespace Kestal.UI;

/// <summary>Supplies the rows of a <see cref="TableView"/>.</summary>
public interface ITableViewDataSource
{
    int NumberOfRowsInTableView(TableView tableView);

    /// <summary>Along the direction of scrolling.</summary>
    float SizeForRowInTableView(TableView tableView, int row);

    /// <summary>A filled cell: one from <see cref="TableView.ReusableCellForRow"/>, or else a new one.</summary>
    TableViewCell CellForRowInTableView(TableView tableView, int row);
}

/// <summary>Hears which row of a <see cref="TableView"/> the player presses and chooses.</summary>
public interface ITableViewDelegate
{
    void DidHightlightCellInTableView(TableView tableView, int row);

    void DidSelectCellInTableView(TableView tableView, int row);
}
