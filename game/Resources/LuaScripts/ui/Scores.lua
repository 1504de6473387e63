-- The scores list: one row per level that can be played, with its name, stars and best score.
local class = require("core.class")

local Scores = class.define("ui.Scores")

-- Scores.new(list, template, levels) binds the list to the playable levels of `levels`.
function Scores.new(list, template, levels)
  local self = class.new(Scores)
  self.rows = {}
  for _, level in ipairs(levels) do
    if level.playable then
      self.rows[#self.rows + 1] = level
    end
  end
  list.ItemRender = template
  list:SetDataProvider(self.rows)
  self.list = list
  return self
end

-- "12,345": scores read better grouped.
function Scores.format(n)
  local s = tostring(math.tointeger(n) or n)
  local grouped = s:reverse():gsub("(%d%d%d)", "%1,"):reverse()
  return (grouped:gsub("^,", ""))
end

return Scores
