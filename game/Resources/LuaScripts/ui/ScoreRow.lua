-- One row of the scores list.
local class = require("core.class")
local theme = require("core.theme")
local Scores = require("ui.Scores")

local TEXT = "Tesvalk.Engine.UI.Text"

local ScoreRow = class.define("ui.ScoreRow")

function ScoreRow:OnInit()
  local function text(path)
    return self.host.transform:Find(path).sceneObject:GetComponent(TEXT)
  end
  self.number, self.name, self.stars, self.best = text("Number"), text("Name"), text("Stars"), text("Best")
end

function ScoreRow:OnData()
  local level = self.host.Data
  if self.number == nil or type(level) ~= "table" then
    return
  end
  self.number.text = tostring(level.number)
  self.name.text = level.name
  self.name.color = theme.color(level.unlocked and "text" or "muted")
  self.stars.text = string.rep("\u{2605}", level.stars) .. string.rep("\u{2606}", 3 - level.stars)
  self.best.text = level.best > 0 and Scores.format(level.best) or "\u{2013}"
end

return ScoreRow
